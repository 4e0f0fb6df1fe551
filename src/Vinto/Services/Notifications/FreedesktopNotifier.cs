using Tmds.DBus.Protocol;

namespace Vinto.Services.Notifications;

/// <summary>
/// Shows notifications through the freedesktop notification service on the D-Bus session bus, spoken to directly
/// (one connection a notification: reminders are rare). A call that does not answer within <see cref="Timeout"/>
/// is given up.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier
{
    public const string AppName = "Vinto";
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly string _address;

    public FreedesktopNotifier(string busAddress) => _address = busAddress;

    /// <summary>The notifier of this session's bus, or null with the reason when the session has none.</summary>
    public static FreedesktopNotifier? Detect(bool enabled, out string reason)
    {
        reason = "";
        if (!enabled) reason = "turned off in the settings";
        else if (!OperatingSystem.IsLinux()) reason = "used on Linux only";
        else if (SessionBusAddress() is { } address) return new FreedesktopNotifier(address);
        else reason = "no D-Bus session";
        return null;
    }

    public async Task<string?> ShowAsync(LocalNotification notification)
    {
        try
        {
            using var connection = new DBusConnection(_address);
            var call = Notify(connection, notification);
            if (await Task.WhenAny(call, Task.Delay(Timeout)).ConfigureAwait(false) != call)
                return $"the notification service did not answer within {Timeout.TotalSeconds:0} s";
            await call.ConfigureAwait(false);
            return null;
        }
        catch (DBusErrorReplyException e)
        {
            return $"the notification service refused it ({e.ErrorName}: {e.ErrorMessage})";
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or InvalidOperationException or ArgumentException)
        {
            return $"the session bus could not be reached ({e.Message})";
        }
    }

    /// <summary>Calls Notify(app, replaces 0, icon "", title, text, no actions, hints, default expiry); the id it returns.</summary>
    public static async Task<uint> Notify(DBusConnection connection, LocalNotification notification)
    {
        await connection.ConnectAsync().ConfigureAwait(false);
        return await connection.CallMethodAsync(NotifyMessage(connection, notification), static (message, _) => message.GetBodyReader().ReadUInt32(), null)
            .ConfigureAwait(false);
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, LocalNotification n)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(n.Title);
        writer.WriteString(n.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        if (n.Silent)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString("suppress-sound");
            writer.WriteVariantBool(true);
        }
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    /// <summary>The session bus's address: the environment's, or the user's runtime folder's bus socket.</summary>
    private static string? SessionBusAddress()
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { } set && !string.IsNullOrWhiteSpace(set)) return set;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrWhiteSpace(runtime) || !Path.IsPathRooted(runtime)) return null;
        var socket = Path.Combine(runtime, "bus");
        return File.Exists(socket) ? "unix:path=" + socket : null;
    }
}
