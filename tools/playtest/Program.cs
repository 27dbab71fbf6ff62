using System.CommandLine;
using Wendlestrut.Desktop;
using Wendlestrut.Playtest;

WarmUp.Start();

var playtest = new RootCommand("Plays Wendlestrut from outside. The last line of output is one JSON object.")
{
    WalkCommand.Describe(),
    TourCommand.Describe(),
    MonkeyCommand.Describe(),
};
return playtest.Parse(args).Invoke();
