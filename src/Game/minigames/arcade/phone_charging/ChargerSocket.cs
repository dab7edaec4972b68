/*
 * Passes the power of the outlet it sits in on to the strip's own outlets, through the socket
 * given to Init.
 */
using Engine.Diagnostics;

namespace Orvalen.Phone;

/// <summary>A power strip's own plug: the strip's outlets have power only while it sits in a powered outlet.</summary>
public sealed class ChargerSocket : BaseCharger
{
    public Socket? socket;

    public void Init(Socket socket)
    {
        this.socket = socket;
        ConnectCable(socket.transPosLine);
    }

    public override void Charger(bool isHaveElectric)
    {
        Log.Debug("charger done ----");
        isCharger = true;
        ChangeState(true);
        // Compared before the field is overwritten; a repeated report with the same power still
        // sounds and vibrates but doesn't set the outlets again.
        var changed = isHaveElectric != IsHaveElectric;
        IsHaveElectric = isHaveElectric;
        if (changed) socket?.SetElectricOutlets(isHaveElectric);
        SoundManager.Instance?.PlayPlugIn();
        Vibration.Vibrate(ChargerPhone.LostPowerVibrateMs);
    }

    public override void Exit()
    {
        isCharger = false;
        ChangeState(false);
        IsHaveElectric = false;
        // Sent without checking for a change, so the strip's outlets are off after every
        // unplugging.
        socket?.SetElectricOutlets(false);
        SoundManager.Instance?.PlayPlugOut();
        Vibration.Vibrate(ChargerPhone.PlugOutVibrateMs);
    }
}
