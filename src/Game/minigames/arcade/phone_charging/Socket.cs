using Engine;

namespace Orvalen.Phone;

/// <summary>A wall socket (always powered) or a power strip, which passes on the power its own plug gets.</summary>
public sealed class Socket : Behaviour
{
    public bool isOwner;
    public List<PowerOutlet> listPowerOutlets = new();
    public ChargerSocket? chargerSocket;
    public bool IsHaveElectricity;
    public Transform? transPosLine;

    protected override void Start()
    {
        if (isOwner) IsHaveElectricity = true;
        else chargerSocket?.Init(this);
        for (var i = 0; i < listPowerOutlets.Count; i++)
        {
            var outlet = listPowerOutlets[i];
            outlet.index = i;
            outlet.socket = this;
            outlet.SetHaveElectric(IsHaveElectricity);
        }
    }

    public void SetElectricOutlets(bool isHave)
    {
        IsHaveElectricity = isHave;
        foreach (var outlet in listPowerOutlets) outlet.SetHaveElectric(isHave);
    }

    /// <summary>The outlet at <paramref name="index"/>, or none where the socket has fewer.</summary>
    public PowerOutlet? OutletAt(int index) => index >= 0 && index < listPowerOutlets.Count ? listPowerOutlets[index] : null;
}
