// Passes the arguments and console streams on and returns the exit code.
return Smudge.Workshop.Verbs.Run(args, Console.Out, Console.Error);
