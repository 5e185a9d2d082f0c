using System.Numerics;
using Vantrel.Engine;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Board;

/// <summary>The real table scene with its boards on a manual clock, driven through the pointer; the ledger filled by script.</summary>
internal sealed class BoardFixture
{
    public const double Frame = 1.0 / 30;

    public readonly World World;
    public readonly TableScene Scene;
    public readonly SilentAudio Audio = new();

    public BoardFixture(int seed = 7, Action<World>? registerScenes = null)
    {
        ScoreHelper.Clear();
        World = new World(new ManualClock()) { Random = new GameRandom(seed) };
        World.Audio = Audio;
        var assets = GameAssets.Instance!;
        foreach (var s in new[] { SoundManager.Sound.Click, SoundManager.Sound.Cheers })
            assets.SoundAudioClips.Add(new GameAssets.SoundAudioClip(s, new AudioClip(s.ToString(), new float[16]), SoundManager.SoundType.sound));
        TableScene? built = null;
        registerScenes?.Invoke(World);
        World.AddScene(VantrelGame.TableScene, w => built = TableSceneBuilder.Create(w, new TableSceneBuilder.Options()));
        World.LoadSceneNow(World.SceneIndex(VantrelGame.TableScene));
        Scene = built!;
        World.Step();
    }

    public ScoreDialog Board => ScoreDialog.Instance!;
    public MessageDialog Dialog => MessageDialog.Instance!;
    public ScoreHelper Ledger => ScoreHelper.get();
    public PlayerHolder Seat(int i) => Scene.Seat(i);

    /// <summary>A finished deal as the ledger records it: the owner registered, the contract opened, four scores.</summary>
    public void ScriptDeal(int owner, K contract, params int[] scores)
    {
        OpenDeal(owner, contract);
        var block = Ledger.mScores[Seat(owner).player!][^1];
        for (int i = 0; i < scores.Length; i++) block.AddScore(new Score(Seat(i).player!, scores[i]));
    }

    /// <summary>A deal just begun: its row exists with no scores yet.</summary>
    public void OpenDeal(int owner, K contract)
    {
        Ledger.setKingdomOnwer(Seat(owner).player!);
        Ledger.setKingdomType(contract);
    }

    public void Run(double seconds) => World.Run(seconds, Frame);

    /// <summary>Press and release at the middle of a user-interface element, a frame apart.</summary>
    public void Click(GameObject element)
    {
        var r = element.GetComponent<UIRect>()!.GetScreenRect();
        Tap(r.center);
    }

    public void Tap(Vector2 screen)
    {
        World.Input.PointerDown(screen);
        World.Step();
        World.Input.PointerUp(screen);
        World.Step();
    }

    public GameObject Button(string name) => World.Find(name)!;

    /// <summary>The board's rows top to bottom: an owner's name alone, or a contract's name and four scores.</summary>
    public List<string[]> Rows()
    {
        var rows = new List<string[]>();
        foreach (var child in Board.VirtcalLay.transform.Children)
        {
            if (child.gameObject.IsDestroyPending) continue;
            var item = child.gameObject.GetComponent<ScoreItem>();
            if (item is null)
                rows.Add([child.GetChild(0).gameObject.GetComponent<UIText>()!.text]);
            else
                rows.Add([item.Kingdom.text, .. item.names.Select(n => n.text)]);
        }
        return rows;
    }

    public string[] Totals() => Board.totals.Select(t => t.text).ToArray();

    public bool DialogFlag => GameManager.Instance!.IsDialogShowen;

    public int Played(string clip) => Audio.Played.Count(p => p == clip);
}
