namespace Engine.Storage;

/// <summary>The type a preference was saved as; kept with the value so a read of another type misses.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>
/// One cached preference. Floats are kept as their bit pattern so the value written to disk and
/// read back is the exact same float (NaN payloads and negative zero included).
/// </summary>
internal readonly struct StoredPreference
{
    private StoredPreference(PreferenceKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public PreferenceKind Kind { get; }

    /// <summary>The int itself, or the float's bits.</summary>
    public int Bits { get; }

    public string? Text { get; }

    public static StoredPreference FromInt(int value) => new(PreferenceKind.Int, value, null);
    public static StoredPreference FromFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static StoredPreference FromString(string value) => new(PreferenceKind.String, 0, value);

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}
