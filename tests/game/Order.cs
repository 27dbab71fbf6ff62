// The game's tests play for minutes each, more of them than there are cores: the longest start first.
[assembly: TestCollectionOrderer("Wendlestrut.Tests.LongestFirst", "Wendlestrut.Game.Tests")]
