using Vantrel.Desktop;
using Vantrel.Game;

namespace Vantrel.Cli;

/// <summary>Everything the command line decided: the game's options, the window, and what the run does.</summary>
public sealed record LaunchRequest(GameOptions Game, WindowSettings Window, RunSettings Run, bool BareWindow);
