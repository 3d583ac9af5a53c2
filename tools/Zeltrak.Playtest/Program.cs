// Puts the verbs found in this assembly under one root command and returns the invoked verb's exit
// code.
var playtest = new RootCommand("Runs the real game for developers: content check, scripted play, screenshots and benchmark.");
foreach (var verb in Implementations.Of<IVerb>(typeof(IVerb).Assembly))
    playtest.Subcommands.Add(verb.Describe());
return playtest.Parse(args).Invoke();
