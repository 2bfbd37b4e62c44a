using Smudge.Benchmarks;
using Smudge.Benchmarks.Measures;

// Without arguments: the whole table. With "measure NAME ...": one measure, in a process of its own, for the table. With
// "profile FILE": the profile of a launch that the precompiled image is laid out by.
return args switch
{
    ["measure", var name, .. var rest] => Catalog.Run(name, rest),
    ["profile", var file] => LaunchProfile.Record(file),
    _ => Report.Run(Console.Out),
};
