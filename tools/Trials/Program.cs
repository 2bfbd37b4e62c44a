/*
 * Runs the trial named by the first argument and returns its exit code; with the word child it is
 * instead the game process that Launch started from this same executable.
 */
using Smudge.Trials;

return args switch
{
    ["child", ..] => Launch.RunChild(args[1..]),
    ["kills", ..] => KillTrial.Run(Count(200)),
    ["window", ..] => WindowKillTrial.Run(Count(30)),
    ["boot"] => BootTrial.Run(),
    ["damage"] => DamageTrial.Run(),
    ["monkey", ..] => MonkeyTrial.Run(Count(100_000)),
    _ => Usage(),
};

// A missing, unreadable, zero or negative count gives the fallback, so a trial gets at least 1.
int Count(int fallback) => args.Length > 1 && int.TryParse(args[1], out int count) && count > 0 ? count : fallback;

static int Usage()
{
    Console.Error.WriteLine("usage: Trials kills [COUNT] | window [COUNT] | boot | damage | monkey [EVENTS]");
    return 2;
}
