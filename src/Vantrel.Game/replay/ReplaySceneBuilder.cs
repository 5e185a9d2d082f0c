using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Replay;

/// <summary>
/// Builds the replay scene from the world's session: the list of games, or, with a game open, its table laid out
/// at the session's place by the table's own presenter, with the viewer's controls over it. Each step rebuilds it.
/// </summary>
public static partial class ReplaySceneBuilder
{
    public const string SceneName = MainMenuManager.GamesScene;

    /// <summary>The scene builder registered as the "Replay" scene.</summary>
    public static void Build(World world) => Create(world);

    public static ReplayScene Create(World world)
    {
        world.MakeCurrent();
        var session = ReplaySession.Of(world);
        if (session.Cursor is { } cursor) return BuildViewer(world, session, cursor);
        return BuildList(world, session);
    }

    /// <summary>Goes to the scene now when nothing is running, else at the end of the frame.</summary>
    public static void Reload(World world) => world.LoadScene(SceneName);

    static ReplayScene BuildViewer(World world, ReplaySession session, ReplayCursor cursor)
    {
        var point = ReplayPoint.At(cursor, session.FaceUp, out var problem);
        session.Problem = problem;
        TableScene? table = null;
        if (point is null) Backdrop();
        else
        {
            table = TableSceneBuilder.Create(world, new TableSceneBuilder.Options());
            table.Kingdoms.shown = point;
            // Only shown: the table's own keys and computer players stay out of it.
            foreach (var keys in world.FindObjectsOfType<TableKeys>()) keys.enabled = false;
            foreach (var ai in world.FindObjectsOfType<GameAIManager>()) ai.enabled = false;
        }
        var canvas = DialogKit.Canvas("ReplayCanvas", 150);
        var viewer = canvas.AddComponent<ReplayViewer>();
        viewer.session = session;
        viewer.Build(canvas.transform);
        return new ReplayScene(world, null, viewer, table);
    }

    static ReplayScene BuildList(World world, ReplaySession session)
    {
        Backdrop();
        var canvas = DialogKit.Canvas("ReplayListCanvas", 10);
        var list = canvas.AddComponent<ReplayListView>();
        list.session = session;
        list.Build(canvas.transform);
        return new ReplayScene(world, list, null, null);
    }

    /// <summary>A camera over the cloth's green, for the screens without a table.</summary>
    static void Backdrop()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = Color.Hex("#1E3B2C");
    }
}
