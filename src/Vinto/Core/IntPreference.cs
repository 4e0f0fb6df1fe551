using Vinto.Engine;

namespace Vinto.Core;

/// <summary>An integer preference: its key and the value the game sees while the key is absent.</summary>
public sealed record IntPreference(string Key, int Absent)
{
    public int Read(PreferenceStore store) => store.HasKey(Key) ? store.GetInt(Key) : Absent;
    public void Write(PreferenceStore store, int value) => store.SetInt(Key, value);
    public bool Exists(PreferenceStore store) => store.HasKey(Key);
}
