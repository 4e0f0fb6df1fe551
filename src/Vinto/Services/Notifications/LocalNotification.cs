using Vinto.Engine;

namespace Vinto.Services.Notifications;

/// <summary>What a local notification shows: the service's default small icon in a colour, and the app icon.</summary>
public sealed record LocalNotification(string Title, string Text, Color SmallIconColor, bool Silent);
