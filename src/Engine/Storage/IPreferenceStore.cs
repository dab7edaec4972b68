namespace Engine.Storage;

/// <summary>
/// Saved key-value preferences. Every set is written before it returns. Reading a key stored
/// as another type gives the caller's default, as a missing key would.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes are already durable; this exists for callers that ask anyway.</summary>
    void Save();
}
