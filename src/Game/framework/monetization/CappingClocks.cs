using Engine;

namespace Orvalen;

/// <summary>
/// The facade's state: its seven capping clocks and whether it has started. They live as long as
/// the run and are never saved; until the first start of the clocks each holds the minimum date,
/// so nothing is capped yet.
/// </summary>
internal sealed class CappingClocks
{
    public DateTime cappedTime = DateTime.MinValue;
    public DateTime cappedTimeCollab = DateTime.MinValue;
    public DateTime cappedTimeNormalMode = DateTime.MinValue;
    public DateTime cappedTimeFruit = DateTime.MinValue;
    public DateTime cappedTimeShowPopupAds = DateTime.MinValue;
    public DateTime cappedTimeStartShowPopupAds = DateTime.MinValue;
    public DateTime cappedTimeAOA = DateTime.MinValue;
    public bool isInit;

    public static CappingClocks Current => Runtime.Current.GetOrAddSystem(() => new CappingClocks());
}
