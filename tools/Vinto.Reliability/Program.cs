/*
 * Parses the command line, runs the check its verb names and makes the result the exit code of the
 * process, with 2 for a command line it can't use. The verbs "saver" and "player" are the child
 * side of the crash checks: Checks starts this same program with them.
 */
using System.Globalization;
using Vinto.Reliability;

// The long reliability checks; each verb prints its figures and ends with 0 when nothing was found, 1 otherwise.
try
{
    var options = Options.Parse(args);
    // The child verbs match only with their exact number of positional arguments; otherwise they
    // fall through to the usage text and code 2, so the helpers below can index without checking.
    return options.Verb switch
    {
        "fuzz" => Checks.Fuzz(options),
        "crash" => Checks.Crash(options),
        "soak" => Checks.Soak(options),
        "hostile" => Checks.Hostile(options),
        "all" => Checks.All(options),
        "play-kill" => Checks.PlayKill(options),
        "saver" when options.Positional.Count == 2 => Saver(options),
        "player" when options.Positional.Count == 3 => Player(options),
        "help" or "--help" => Usage(Console.Out, 0),
        _ => Usage(Console.Error, 2),
    };
}
catch (ArgumentException e)
{
    // Parsing and the checks both run inside the try, so a missing value and a number refused
    // later by Number end here alike.
    Console.Error.WriteLine($"vinto-reliability: {e.Message}");
    return 2;
}

// The positions are those SaverChild writes: the file, then the first number.
static int Saver(Options options)
{
    SaverLoop.Run(options.Positional[0], long.Parse(options.Positional[1], CultureInfo.InvariantCulture), Console.Out);
    return 0;
}

static int Player(Options options)
{
    PlayerLoop.Run(options.Positional[0], int.Parse(options.Positional[1], CultureInfo.InvariantCulture),
        int.Parse(options.Positional[2], CultureInfo.InvariantCulture), Console.Out);
    return 0;
}

// The caller picks the writer and the code: asked-for help goes to standard output with 0, a wrong
// call to standard error with 2. An empty command line counts as help, because Parse fills in that
// verb.
static int Usage(TextWriter to, int code)
{
    to.WriteLine("""
        usage: dotnet run --project tools/Vinto.Reliability -c Release -- VERB [options]
          fuzz     damaged saved games of the three kinds    --inputs N (1000000) --seed S (1) --workers W (cores)
                   then accepted Classic records on a board   --restores N (2000)
          crash    SIGKILL a saving child process             --kills N (1000) --seed S (1)
          play-kill  SIGKILL a child playing Classic          --kills N (200) --seed S (1) --play MS (3000)
                   thinking MS between moves (0: as fast as it can, the saves then coalesce)  --think MS (250)
          soak     a bot plays Classic games                  --games N (10000) --seed S (1) --workers W (cores)
          hostile  bad replies to the two outside requests    --timeout SECONDS (1)
          all      every check with its defaults
          saver FILE FIRST   (the child of "crash": saves in a loop until killed)
          player DIR SEED THINK   (the child of "play-kill": plays until killed)
        options:  --dir DIR  the working folder (a fresh one under the temporary folder)
        """);
    return code;
}
