using Engine;
using Engine.UI;

namespace Orvalen.Keyboard;

/// <summary>
/// Types on the on-screen keys the way a person reads them: a letter key shows its capital, other
/// keys their character with the shifted one in the corner. A challenge's sentence is read off its
/// card; free play types one line of its own and ends the turn when the field shows it.
/// </summary>
public sealed class KeyboardPlayer : AutoPlayer
{
    public const string FreeLine = "Hi there, 5 stars!";
    private const float KeyPause = 0.12f;

    public override IEnumerable<Gesture> Play()
    {
        while (Find("Keyboard") == null) yield return Gesture.Wait(0.2f);
        // The level fades in first; keys tapped under the fade type nothing.
        yield return Gesture.Wait(1.5f);
        var card = Find("TutTextChallenge");
        var sentence = card != null ? TextOf(card) ?? "" : FreeLine;
        while (true)
        {
            foreach (var gesture in TypeLine(sentence)) yield return gesture;
            yield return Gesture.Wait(0.3f);
            var shown = Find("OutputText") is { } field ? TextOf(field) ?? "" : "";
            if (shown.EndsWith(sentence + KeyboardManager.Caret, StringComparison.Ordinal)) break;
            // A tap went astray: clear the field and type the line again.
            if (Find("BtnBackspace") is not { } backspace) yield break;
            for (var i = 0; i < shown.Length; i++)
            {
                yield return Gesture.Tap(PointOf(backspace));
                yield return Gesture.Wait(KeyPause);
            }
        }
        // A challenge goes on until its result shows; free play's turn ends here.
        while (card != null) yield return Gesture.Wait(0.5f);
    }

    /// <summary>The taps that type <paramref name="line"/>, shift before each character that needs it.</summary>
    public static IEnumerable<Gesture> TypeLine(string line)
    {
        foreach (var c in line)
        {
            var (key, shifted) = KeyFor(c.ToString());
            if (key == null) continue;
            if (shifted && Find("BtnShiftLeft") is { } shift)
            {
                yield return Gesture.Tap(PointOf(shift));
                yield return Gesture.Wait(KeyPause);
            }
            yield return Gesture.Tap(PointOf(key));
            yield return Gesture.Wait(KeyPause);
        }
    }

    /// <summary>The key that types <paramref name="c"/>, and whether shift must go first.</summary>
    public static (GameObject? Key, bool Shifted) KeyFor(string c)
    {
        if (c == " ") return (Find("Key_Space"), false);
        var board = Find("Keyboard");
        if (board == null) return (null, false);
        var upper = c.ToUpperInvariant();
        var isLetter = c.Length == 1 && char.IsLetter(c[0]);
        foreach (var text in board.GetComponentsInChildren<Text>())
        {
            var key = text.Transform.Parent?.GameObject;
            if (key == null) continue;
            var label = text.Value;
            if (isLetter && label == upper && text.GameObject.Name == "TxtNormal") return (key, c != c.ToLowerInvariant());
            if (isLetter) continue;
            if (label == c) return (key, text.GameObject.Name == "TxtShift");
        }
        return (null, false);
    }
}
