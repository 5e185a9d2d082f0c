using Vantrel.Engine;

namespace Vantrel.Game.Replay;

/// <summary>The objects of a built replay scene: the list of games, or the viewer over its table.</summary>
public sealed record ReplayScene(World World, ReplayListView? List, ReplayViewer? Viewer, TableScene? Table);
