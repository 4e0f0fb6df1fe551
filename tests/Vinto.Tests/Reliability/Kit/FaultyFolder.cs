using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vinto.Reliability;

/// <summary>
/// A folder whose writes can be made to fail, by the most real means the machine allows. As root with the right to
/// mount, the folder is a small tmpfs of its own: filled to the last byte for a full disk, remounted read-only for a
/// read-only one. Without that, a read-only folder is made immutable (chattr +i, root) or has its write permission
/// taken away (other users). Where none of these can be had, the fault is injected where the game writes: the
/// temporary file that every atomic write goes through (".name.pid.tmp" beside the target) is made a link to
/// /dev/full (ENOSPC on write) or a directory (the file cannot be created). <see cref="Method"/> says which it is.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class FaultyFolder : IDisposable
{
    public const int TmpfsBytes = 256 * 1024;

    private readonly DiskFault _fault;
    private readonly bool _injectOnly;
    private readonly bool _mounted;
    private string[] _armedNames = [];
    private bool _immutable;

    private FaultyFolder(string path, DiskFault fault, bool injectOnly, bool mounted)
    {
        Path = path;
        _fault = fault;
        _injectOnly = injectOnly;
        _mounted = mounted;
        Method = "not armed";
    }

    public string Path { get; }
    /// <summary>How the armed fault is made, for the log of the test.</summary>
    public string Method { get; private set; }
    /// <summary>True when the armed fault comes from a real file system (a full or read-only mount, chattr, permissions).</summary>
    public bool IsReal { get; private set; }

    /// <param name="injectOnly">Skip the real file systems and inject the fault, as a machine without them must.</param>
    public static FaultyFolder Create(string path, DiskFault fault, bool injectOnly = false)
    {
        Directory.CreateDirectory(path);
        var mounted = !injectOnly && IsRoot() && Run("mount", "-t", "tmpfs", "-o", $"size={TmpfsBytes},mode=0700", "tmpfs", path);
        return new FaultyFolder(path, fault, injectOnly, mounted);
    }

    /// <summary>
    /// Makes writes fail from now on. The injected forms sit on the temporary files of the named files, and are made
    /// again by each call, since a failed write removes its temporary file.
    /// </summary>
    public void Arm(params string[] fileNames)
    {
        _armedNames = fileNames;
        if (_injectOnly || !ArmReal()) Inject();
    }

    private bool ArmReal()
    {
        if (_fault == DiskFault.FullDisk)
        {
            if (!_mounted) return false;
            FillUp();
            return Set($"a full {TmpfsBytes / 1024} KiB tmpfs mount", real: true);
        }
        if (_mounted && Run("mount", "-o", "remount,ro", Path)) return Set("a read-only tmpfs mount", real: true);
        if (IsRoot())
        {
            _immutable = Run("chattr", "+i", Path);
            return _immutable && !CanCreate() && Set("an immutable folder (chattr +i)", real: true);
        }
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return !CanCreate() && Set("a folder without write permission", real: true);
    }

    public void Disarm()
    {
        if (_mounted && _fault == DiskFault.ReadOnly) Run("mount", "-o", "remount,rw", Path);
        if (_immutable) _immutable = !Run("chattr", "-i", Path);
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var filler = System.IO.Path.Combine(Path, "filler");
        if (File.Exists(filler)) File.Delete(filler);
        foreach (var temp in TemporaryFiles())
        {
            if (Directory.Exists(temp)) Directory.Delete(temp);
            else if (File.Exists(temp) || new FileInfo(temp).LinkTarget is not null) File.Delete(temp);
        }
        IsReal = false;
        Method = "not armed";
    }

    public void Dispose()
    {
        Disarm();
        if (_mounted) Run("umount", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }

    private void FillUp()
    {
        using (var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write))
        {
            var block = new byte[4096];
            try
            {
                while (true)
                {
                    filler.Write(block);
                    filler.Flush(flushToDisk: true);
                }
            }
            catch (IOException)
            {
                // The disk is full.
            }
        }
    }

    private void Inject()
    {
        foreach (var temp in TemporaryFiles())
        {
            if (_fault == DiskFault.FullDisk)
            {
                if (!File.Exists(temp)) File.CreateSymbolicLink(temp, "/dev/full");
            }
            else
            {
                Directory.CreateDirectory(temp);
            }
        }
        Set(_fault == DiskFault.FullDisk
            ? "injected: the temporary file of each write is a link to /dev/full"
            : "injected: the temporary file of each write is a directory", real: false);
    }

    private IEnumerable<string> TemporaryFiles() =>
        _armedNames.Select(name => System.IO.Path.Combine(Path, $".{name}.{Environment.ProcessId}.tmp"));

    private bool Set(string method, bool real)
    {
        Method = method;
        IsReal = real;
        return true;
    }

    private bool CanCreate()
    {
        var probe = System.IO.Path.Combine(Path, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsRoot() => Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root";

    private static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
