/*
 * Runs the tests inherited from MiniGameTests against the phone-charging level, with PlaySeconds
 * at 45.
 */
using Orvalen;

namespace Game.Tests.minigames.arcade.phone_charging;

public sealed class PhoneChargingTests() : MiniGameTests(MiniGames.Shipped().Find(LEVEL_NAME.LVL_CHARGE_PHONE)!)
{
    protected override double PlaySeconds => 45;
}
