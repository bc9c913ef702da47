/*
 * Hands the command line to one of four verbs and returns its result as the exit code.
 */
using System.CommandLine;
using Tavo.Playtest.Bench;
using Tavo.Playtest.Gallery;
using Tavo.Playtest.Monkey;
using Tavo.Playtest.Play;

var verbs = new RootCommand("Plays Tray Day through the pointer, without a window.")
{
    PlayVerb.Command(),
    MonkeyVerb.Command(),
    GalleryVerb.Command(),
    BenchVerb.Command(),
};
return verbs.Parse(args).Invoke();
