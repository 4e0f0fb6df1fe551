using Vinto.Saves;

namespace Vinto.Modes.Levels;

public sealed partial class ALMSave : ISavedRecord<ALMSave>
{
    /// <summary>The record's layout in the file.</summary>
    public static SaveSchema Schema => SaveSchemas.ALMSave;
}
