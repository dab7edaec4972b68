using System.Globalization;
using Engine;
using Engine.UI;

namespace Orvalen.Utilities;

/// <summary>Counts frames and shows the rate every half second.</summary>
public sealed class FpsCounter : Behaviour
{
    /// <summary>The text element the rate is shown in.</summary>
    public Text? text;
    public int m_frameCounter;
    public float m_timeCounter;
    public float m_lastFramerate;
    public float m_refreshTime = 0.5f;

    private int shownRate = -1;

    protected override void Update()
    {
        if (m_timeCounter < m_refreshTime)
        {
            m_timeCounter += Time.DeltaTime;
            m_frameCounter++;
        }
        else
        {
            m_lastFramerate = m_frameCounter / m_timeCounter;
            m_frameCounter = 0;
            m_timeCounter = 0f;
        }
        var rate = (int)MathF.Round(m_lastFramerate);
        // Only a changed number makes a new text.
        if (rate != shownRate && text != null)
        {
            shownRate = rate;
            text.Value = rate.ToString(CultureInfo.InvariantCulture);
        }
    }
}
