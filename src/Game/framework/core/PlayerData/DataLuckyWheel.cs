using System.Text.Json;

namespace Orvalen;

/// <summary>
/// The lucky wheel's prize table: the eight slots, the daily video spins and the milestones on the
/// spin track, read from assets/data/rewards/lucky_wheel.json.
/// </summary>
public sealed class DataLuckyWheel
{
    public const string AssetKey = "data/rewards/lucky_wheel.json";

    public int NumberSpinDaily = 3;
    public List<DataRewardLuckyWheel> ListDataRewrds = new();
    public List<RewardEndGame> ListDataReceiveFrees = new();

    /// <summary>Every slot is equally likely.</summary>
    public int GetIdLuckyWheel() => Random.Shared.Next(ListDataRewrds.Count);

    public static DataLuckyWheel Load() => RewardDataFile.Read(AssetKey, Parse, Fallback);

    public static DataLuckyWheel Parse(JsonElement root)
    {
        var data = new DataLuckyWheel
        {
            NumberSpinDaily = Math.Max(0, RewardDataFile.Int(root, "NumberSpinDaily", 3)),
            ListDataRewrds = RewardDataFile.List(root, "ListDataRewrds", static e => new DataRewardLuckyWheel
            {
                Type = RewardDataFile.Enum<TypeGift>(e, "Type"),
                IdType = RewardDataFile.Int(e, "IdType"),
                Amount = RewardDataFile.Int(e, "Amount"),
                NumberCoinReplace = RewardDataFile.Int(e, "NumberCoinReplace"),
            }),
            ListDataReceiveFrees = RewardDataFile.List(root, "ListDataReceiveFrees", RewardDataFile.Reward),
        };
        // The wheel is drawn with eight slots; another count could not rest under the pointer.
        if (data.ListDataRewrds.Count != 8) throw new JsonException($"the wheel has {data.ListDataRewrds.Count} slots, not 8");
        return data;
    }

    private static DataLuckyWheel Fallback()
    {
        var data = new DataLuckyWheel();
        for (var i = 0; i < 8; i++) data.ListDataRewrds.Add(new DataRewardLuckyWheel { Type = TypeGift.GOLD, Amount = 50 + (50 * (i % 4)) });
        return data;
    }
}
