using Engine;

namespace Orvalen;

/// <summary>One animal of the tooth game: its face with the mouth open, and shut after a bite.</summary>
public sealed class AnimalChange : Behaviour
{
    public GameObject? objAnimalOpen;
    public GameObject? objAnimalClose;

    public void ChangeObjDead()
    {
        objAnimalClose?.SetActive(true);
        objAnimalOpen?.SetActive(false);
    }
}
