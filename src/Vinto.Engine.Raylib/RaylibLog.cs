using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>Routes raylib's trace log into the game's log. Raylib may call it from its audio thread.</summary>
internal static unsafe class RaylibLog
{
    private static volatile Log? _log;

    /// <summary>Set when GLFW says the system has no cursor of a standard shape (no cursor theme, as under Xvfb).</summary>
    public static volatile bool CursorShapeUnavailable;

    /// <summary>Set before the window opens, so the start-up lines are kept too.</summary>
    public static void RouteTo(Log log, TraceLogLevel level)
    {
        _log = log;
        SetTraceLogLevel(level);
        SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var log = _log;
            if (log is null) return;
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            if (message.Contains("cursor shape unavailable", StringComparison.OrdinalIgnoreCase)) CursorShapeUnavailable = true;
            log.Write(ToLevel((TraceLogLevel)level), $"raylib: {message}");
        }
        catch (Exception)
        {
            // An exception must not cross back into native code; a lost log line is harmless.
        }
    }

    private static LogLevel ToLevel(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        // raylib's own steps (textures, shaders, extensions) are for developers.
        _ => LogLevel.Debug,
    };
}
