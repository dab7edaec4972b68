using Engine;

/// <summary>A designed track: its note objects, each with its Christmas decoration.</summary>
public sealed class SkinMap : Behaviour
{
    public SkinNot[] skinNot = [];

    public void ChangeChristmas(bool show)
    {
        foreach (var note in skinNot)
            if (note != null && !note.IsDestroyed) note.objSock?.SetActive(show);
    }
}
