namespace Orvalen.Phone;

/// <summary>What an outlet and the drag ask of a plug.</summary>
public interface ICharger
{
    void Charger(bool isHaveElectric);

    void Move(float x, float y, float z);

    void Exit();

    bool IsCharger();

    bool IsChargerLong();

    void ChangeState(bool isCharge);
}
