using Spectre.Console;

namespace Vinto.Sim;

/// <summary>
/// A progress bar on the terminal (standard error) while a long run plays its games; nothing when that is not a
/// terminal. Shared by vinto-sim and the reliability tool.
/// </summary>
internal static class RunProgress
{
    /// <summary>Runs the work, which reports each finished game (or item) through the action it is given.</summary>
    public static T Show<T>(string what, long total, Func<Action, T> run) => ShowCounted(what, total, report => run(() => report(1)));

    /// <summary>Runs the work, which reports how many more items it finished through the action it is given.</summary>
    public static T ShowCounted<T>(string what, long total, Func<Action<long>, T> run)
    {
        if (Console.IsErrorRedirected || total <= 1) return run(_ => { });
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        return console.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask(what, maxValue: total);
                return run(done => task.Increment(done));
            });
    }
}
