using System.CommandLine;
using Tovarin.Desktop;
using Tovarin.Playtest;

// The heap as the game has it, or the bench would weigh another program.
NativeHeap.KeepLargeBlocksApart();

var seed = new Option<int>("--seed") { Description = "The random seed", Recursive = true, DefaultValueFactory = _ => 1 };
return new RootCommand("Plays Tovarin without a person")
{
    seed,
    new ShotsCommand(seed),
    new BalanceCommand(seed),
    new SoakCommand(seed),
    new BenchCommand(seed),
    new CrashCommand(seed),
}.Parse(args).Invoke();
