using Engine.Storage;

namespace App;

/// <summary>
/// The saves while their file is still being opened on a worker (SQLite's first open costs tens of
/// milliseconds, which the window's own start can hide); the first read or write waits for it.
/// </summary>
internal sealed class PendingPreferenceStore(Task<IPreferenceStore> opening) : IPreferenceStore
{
    private IPreferenceStore Store => opening.GetAwaiter().GetResult();

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public void SetString(string key, string value) => Store.SetString(key, value);
    public bool HasKey(string key) => Store.HasKey(key);
    public void DeleteKey(string key) => Store.DeleteKey(key);
    public void DeleteAll() => Store.DeleteAll();
    public void Save() => Store.Save();
    public void Dispose() => Store.Dispose();
}
