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
}
