/*
 * Turns what the outlet reports into charge and loss calls on the phone, with IsHaveElectric
 * remembering the last reported power between calls.
 */
using Engine.Diagnostics;

namespace Orvalen.Phone;

/// <summary>A phone's plug: power in its outlet charges the phone, losing it takes the charge away.</summary>
public sealed class ChargerPhone : BaseCharger
{
    public const long LostPowerVibrateMs = 40;
    public const long PlugOutVibrateMs = 30;

    public Phone? phone;

    public void Init(Phone phone)
    {
        this.phone = phone;
        ConnectCable(phone.transPosLine);
    }

    public override void Charger(bool isHaveElectric)
    {
        Log.Debug("charger done ----");
        isCharger = true;
        ChangeState(true);
        // The else branch needs power to have been there before, so plugging into a dead outlet
        // leaves the phone alone.
        if (isHaveElectric) phone?.ChargeDone();
        else if (IsHaveElectric)
        {
            phone?.ChargeLow();
            SoundManager.Instance?.PlayPlugIn();
            Vibration.Vibrate(LostPowerVibrateMs);
        }
        // Stored last, because the branch above compares with the previous value.
        IsHaveElectric = isHaveElectric;
    }

    public override void Exit()
    {
        isCharger = false;
        ChangeState(false);
        if (IsHaveElectric) phone?.ChargeLow();
        IsHaveElectric = false;
        SoundManager.Instance?.PlayPlugOut();
        Vibration.Vibrate(PlugOutVibrateMs);
    }
}
