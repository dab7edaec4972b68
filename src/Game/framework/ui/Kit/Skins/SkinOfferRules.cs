/// <summary>
/// How many skins a skin popup needs to have real offers: the two-offer popup leaves out the skin in
/// use and offers two of the rest; the trial popup never offers skin 0 and may need two offers and a
/// trial skin besides. A scene with fewer fails when it is built, not when a player opens it.
/// </summary>
public static class SkinOfferRules
{
    public const int TwoOfferMinimum = 3;
    public const int TrialMinimumBesidesStarter = 3;

    public static void CheckTwoOffer(string popup, int skins)
    {
        if (skins < TwoOfferMinimum)
            throw new InvalidOperationException($"{popup} offers two skins besides the one in use: it needs at least {TwoOfferMinimum} skins, not {skins}");
    }

    public static void CheckTrial(string popup, int skins)
    {
        if (skins - 1 < TrialMinimumBesidesStarter)
            throw new InvalidOperationException($"{popup} offers two skins and a trial besides the starting skin 0: it needs at least {TrialMinimumBesidesStarter} more skins, not {Math.Max(0, skins - 1)}");
    }
}
