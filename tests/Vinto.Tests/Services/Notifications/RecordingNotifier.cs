using System.Collections.Concurrent;
using Vinto.Services.Notifications;

namespace Vinto.Tests.Services.Notifications;

/// <summary>A desktop notifier that keeps what it was asked to show.</summary>
internal sealed class RecordingNotifier : IDesktopNotifier
{
    private readonly ConcurrentQueue<LocalNotification> _shown = new();

    public IReadOnlyList<LocalNotification> Shown => [.. _shown];

    public Task<string?> ShowAsync(LocalNotification notification)
    {
        _shown.Enqueue(notification);
        return Task.FromResult<string?>(null);
    }
}
