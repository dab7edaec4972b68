using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;

namespace BlockPuzzle;

/// <summary>
/// The stand-alone block puzzle's texts in the player's language: a strings document per language
/// code, chosen from "currentLangCode" or the device language, with English behind every failure.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public const string CurrentLangCodeKey = "currentLangCode";
    public const string AssetFolder = "data/block_puzzle/strings/";

    /// <summary>The languages the game has texts for; a stored code outside them is never used in an asset name.</summary>
    public static readonly string[] LangCodes = ["EN", "FR", "DE", "IT", "JA", "KO", "PT", "RU", "ES", "SV", "TR"];

    private static readonly RuntimeLocal<LocalizationManager> instance = new();

    public string defaultLangCode = "EN";
    public string currentLangCode = "EN";
    public XDocument? strings;

    /// <summary>The languages the language buttons offer, those the game has texts for.</summary>
    public List<Langauge> LanguageList =
    [
        new() { code = "EN", name = "English" },
        new() { code = "FR", name = "Français" },
        new() { code = "DE", name = "Deutsch" },
        new() { code = "TR", name = "Türkçe" },
    ];

    /// <summary>The device's language as a two-letter code; the current culture unless a test sets it first.</summary>
    public string deviceLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public static LocalizationManager? Instance => instance.Value;

    /// <summary>Raised after a new language's strings are loaded, for every localised text to refresh.</summary>
    public event Action? OnLanguageChanged;

    protected override void Awake() => instance.Value = this;

    protected override void Start() => Load(CodeFor(Prefs.HasKey(CurrentLangCodeKey) ? Prefs.GetString(CurrentLangCodeKey) : null, deviceLanguage));

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    /// <summary>The code to load: a stored code when it is one of ours, else English; with none stored, the device's language.</summary>
    public static string CodeFor(string? stored, string device)
    {
        var code = (stored ?? device).ToUpperInvariant();
        return Array.IndexOf(LangCodes, code) >= 0 ? code : "EN";
    }

    public void ChooseLanguage(string code)
    {
        Prefs.SetString(CurrentLangCodeKey, code);
        Load(CodeFor(code, defaultLangCode));
        OnLanguageChanged?.Invoke();
    }

    /// <summary>The text of a tag; a tag the strings do not hold shows as itself.</summary>
    public string GetText(string tag)
    {
        var found = strings?.Root?.Elements("string").FirstOrDefault(e => (string?)e.Attribute("name") == tag);
        return (string?)found?.Attribute("text") ?? tag;
    }

    /// <summary>The built-in picture of a tag in the current language.</summary>
    public string GetImageKey(string tag) => "LocalizedImages/" + currentLangCode.ToUpperInvariant() + "/" + tag;

    /// <summary>Parses a strings document; a document type is refused like any other bad file.</summary>
    public static XDocument? Parse(string? text)
    {
        if (text == null) return null;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            return XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private void Load(string code)
    {
        var assets = Runtime.Current.Assets;
        var key = AssetFolder + "strings-" + code.ToLowerInvariant() + ".xml";
        var text = assets.ReadText(key);
        var parsed = Parse(text);
        if (parsed == null && code != defaultLangCode)
        {
            if (text != null) Log.Warn($"Block puzzle: the strings \"{key}\" do not read; showing English");
            code = defaultLangCode;
            parsed = Parse(assets.ReadText(AssetFolder + "strings-en.xml"));
        }
        currentLangCode = code;
        strings = parsed;
    }
}
