namespace Vinto.Engine.Raylib;

/// <summary>
/// Whether the machine looks as if it can play sound. On Linux without a sound card and without a sound server
/// the mixer's start only fills the terminal with ALSA errors, so it is not tried at all.
/// </summary>
internal static class SoundHardware
{
    public static bool MayBePresent(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        reason = "no sound card (/dev/snd) and no sound server";
        return false;
    }
}
