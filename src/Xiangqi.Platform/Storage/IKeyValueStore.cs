namespace Xiangqi.Platform.Storage;

/// <summary>
/// Persistent player values under text keys. A key holds one value of one kind (int, float or
/// text); reading it as another kind gives the default. Changes reach the disk only on <see cref="Flush"/>.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    bool HasKey(string key);
    void DeleteKey(string key);

    void Flush();

    /// <summary>
    /// Keeps a copy of the store's file as it is on disk now, beside it under a name ending in
    /// <paramref name="suffix"/>, before values are replaced wholesale. The copy's path, or null
    /// when there is nothing on disk to copy or the copy failed (a log line says why).
    /// </summary>
    string? KeepCopy(string suffix) => null;
}
