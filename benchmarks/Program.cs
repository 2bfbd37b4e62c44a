using Smudge.Benchmarks;

// Without arguments: the whole table. With "measure NAME ...": one measure, in a process of its own, for the table.
return args is ["measure", var name, .. var rest] ? Catalog.Run(name, rest) : Report.Run(Console.Out);
