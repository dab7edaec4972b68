/*
 * Holds an ordered reward list that is never empty when it comes from Parse or Fallback; Load
 * hands both to RewardDataFile.Read.
 */
using System.Text.Json;

namespace Orvalen;

/// <summary>The chain of cosmetic rewards earned by winning, read from assets/data/rewards/end_game_rewards.json.</summary>
public sealed class DataRewardEndGame
{
    public const string AssetKey = "data/rewards/end_game_rewards.json";

    public List<RewardEndGame> Datas = new();

    public static DataRewardEndGame Load() => RewardDataFile.Read(AssetKey, Parse, Fallback);

    public static DataRewardEndGame Parse(JsonElement root)
    {
        var data = new DataRewardEndGame { Datas = RewardDataFile.List(root, "Datas", RewardDataFile.Reward) };
        // An empty list is reported with the same exception type as malformed JSON.
        if (data.Datas.Count == 0) throw new JsonException("the chain is empty");
        return data;
    }

    /// <summary>
    /// A single hat for three wins, so the chain still has an entry.
    /// </summary>
    private static DataRewardEndGame Fallback() =>
        new() { Datas = [new RewardEndGame { Type = TypeEquipment.Hat, Id = 0, NumberWin = 3, NumberCoinReplace = 200 }] };
}
