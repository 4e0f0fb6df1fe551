using Spectre.Console;

namespace Vinto.Sim;

/// <summary>
/// A progress bar on the terminal (standard error) while a long run plays its games; nothing when that is not a
/// terminal. Shared by vinto-sim and the reliability tool.
/// </summary>
internal static class RunProgress
{
    public static T Show<T>(string what, int total, Func<Action, T> run)
    {
        if (Console.IsErrorRedirected || total <= 1) return run(() => { });
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        return console.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask(what, maxValue: total);
                return run(() => task.Increment(1));
            });
    }
}
