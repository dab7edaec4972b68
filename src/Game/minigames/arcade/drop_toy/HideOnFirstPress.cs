using Engine;

namespace DropToy;

/// <summary>The hint goes at the first press of the round.</summary>
public sealed class HideOnFirstPress : Behaviour
{
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) GameObject.SetActive(false);
    }
}
