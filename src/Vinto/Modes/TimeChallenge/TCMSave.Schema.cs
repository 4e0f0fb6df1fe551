using Vinto.Saves;

namespace Vinto.Modes.TimeChallenge;

public sealed partial class TCMSave : ISavedRecord<TCMSave>
{
    /// <summary>The record's layout in the file.</summary>
    public static SaveSchema Schema => SaveSchemas.TCMSave;
}
