using Vinto.Engine;

namespace Vinto.Core;

/// <summary>A string preference: its key and the value the game sees while the key is absent.</summary>
public sealed record StringPreference(string Key, string Absent)
{
    public string Read(PreferenceStore store) => store.HasKey(Key) ? store.GetString(Key) : Absent;
    public void Write(PreferenceStore store, string value) => store.SetString(Key, value);
    public bool Exists(PreferenceStore store) => store.HasKey(Key);
}
