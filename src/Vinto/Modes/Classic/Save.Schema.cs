using Vinto.Saves;

namespace Vinto.Modes.Classic;

public sealed partial class Save : ISavedRecord<Save>
{
    /// <summary>The record's layout in the file.</summary>
    public static SaveSchema Schema => SaveSchemas.Save;
}
