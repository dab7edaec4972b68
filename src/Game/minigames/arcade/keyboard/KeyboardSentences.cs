namespace Orvalen.Keyboard;

/// <summary>The challenge sentences, in playing order. Every character is on the keyboard (see <see cref="KeyboardLayout"/>).</summary>
public static class KeyboardSentences
{
    public static readonly string[] All =
    [
        "Hello world",
        "I love my cat.",
        "Good morning!",
        "See you at 7.",
        "Pizza is yummy",
        "Where is my phone?",
        "Happy birthday, Mia!",
        "The sun is hot today.",
        "Call me back, please.",
        "We won 3 games!",
        "Let's go to the park.",
        "Keep calm and type on.",
    ];
}
