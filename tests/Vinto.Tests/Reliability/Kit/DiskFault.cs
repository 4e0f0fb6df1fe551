namespace Vinto.Reliability;

/// <summary>The write faults a data folder can be given.</summary>
public enum DiskFault
{
    /// <summary>No space left on the device.</summary>
    FullDisk,
    /// <summary>The folder and its files cannot be changed.</summary>
    ReadOnly,
}
