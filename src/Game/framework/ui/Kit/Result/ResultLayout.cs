/// <summary>
/// Where the result screens put the buttons that lead on, in reference pixels from the bottom: the
/// bottom banner covers the lowest 165 and the MREC box starts at about 320, so the row sits between.
/// </summary>
public static class ResultLayout
{
    public const float ButtonRowBottom = 172f;
    public const float ButtonRowHeight = 140f;
}
