/*
 * Builds the table scene in code and hands back its live objects as a TableScene. Create makes the
 * camera and felt first, then assembles the table, seats, turn indicator, dealer, contract cycle,
 * keys, undo and computer player under one inactive root, wiring them to each other through their
 * public fields. Only when the wiring is done does it activate the root, collect the seats and add
 * the score board, help and undo button. A new component that depends on scene fields belongs
 * before that activation.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>Builds the table scene: camera, felt, the table with its drop zones, the four seats, the turn indicator and the contract cycle.</summary>
public static partial class TableSceneBuilder
{
    /// <summary>
    /// Both switches default to false, which is what Build uses: a person at seat 0 and no dealer
    /// draw.
    /// </summary>
    public sealed record Options
    {

        /// <summary>The computer plays the human's seat too.</summary>
        public bool AutoPlay { get; init; }

        /// <summary>The first dealer is drawn with four face-down cards instead of at random.</summary>
        public bool DealerDraw { get; init; }
    }

    /// <summary>The scene builder registered as the "Table" scene.</summary>
    public static void Build(World world) => Create(world, new Options());

    public static TableScene Create(World world, Options options)
    {
        // The GameObject constructors below are given no world, so this one has to be current
        // before the first of them runs.
        world.MakeCurrent();
        var pictures = TablePictures.For(world);
        var texts = GameTexts.Current;

        var cameraObject = new GameObject("Main Camera");
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var cameraController = cameraObject.AddComponent<CameraController>();

        var felt = new GameObject("Felt");
        // Depth 50 is far behind the cards for a camera at z -10, and order -100 keeps the felt
        // under the ring at 4 and the buttons at 40.
        felt.transform.position = new Vector3(0, 0, 50);
        var feltRenderer = felt.AddComponent<SpriteRenderer>();
        feltRenderer.sprite = pictures.Felt;
        feltRenderer.sortingOrder = -100;
        felt.AddComponent<ResizeSprite>();

        // Everything with scene values is built inactive, so each component wakes with its fields set.
        var root = new GameObject("TableScene");
        root.SetActive(false);

        var table = BuildTable(root.transform, pictures, texts);
        var handler = BuildSeats(root.transform, pictures, texts);
        // BuildTable runs before the seats exist, so the table gets its handler here, while the
        // root is still inactive.
        table.playersHandler = handler;

        var indicatorObject = new GameObject("TurnIndecator", root.transform);
        // The ring starts at the human's portrait, (5.55, -2.55), pushed back to z 0.5.
        indicatorObject.transform.position = new Vector3(SeatLayout.Table[0].Portrait, 0.5f);
        var ring = indicatorObject.AddComponent<SpriteRenderer>();
        ring.sprite = pictures.Ring;
        ring.sortingOrder = 4;
        var indicator = indicatorObject.AddComponent<TurnIndecator>();
        handler.turnIndecator = indicator;

        var dealerObject = new GameObject("CardsDistirbuter", root.transform);
        var dealer = dealerObject.AddComponent<CardsDistirbuter>();
        dealer.playersHandler = handler;

        var cycleObject = new GameObject("KingdomManager", root.transform);
        var kingdoms = cycleObject.AddComponent<KingdomManager>();
        kingdoms.cardsDistirbuter = dealer;
        kingdoms.playersHandler = handler;

        cycleObject.AddComponent<SoundKeys>();
        var keys = cycleObject.AddComponent<TableKeys>();
        keys.playersHandler = handler;
        Hint(table, keys, pictures);
        var undo = cycleObject.AddComponent<TableUndo>();
        undo.kingdoms = kingdoms;
        undo.table = table;
        keys.undo = undo;
        var ai = cycleObject.AddComponent<GameAIManager>();
        ai.tableManager = table;
        ai.playersHandler = handler;
        // KingdomScreens.AutoPlay reads this flag to let boards close themselves, and
        // TableUndo.UndoPoint returns -1 while it is set.
        ai.autoPlay = options.AutoPlay;

        DialogsBuilder.Create(root.transform, kingdoms, handler);
        // A null draw makes KingdomScreens.ShowDealerDraw return false, which tells its caller
        // that no draw was opened.
        var dealerDraw = options.DealerDraw ? DealerDrawBuilder.Build(root.transform, pictures.CardBack) : null;
        kingdoms.screens = new KingdomScreens(kingdoms, dealerDraw);

        // From here the components are live, so every field they read on waking must have been
        // assigned above.
        root.SetActive(true);
        handler.CollectSeats();
        ScoreBoardBuilder.Build(world, handler);
        TableHelp.Build(world);
        UndoButton(world, undo);
        return new TableScene(world, table, handler, kingdoms, dealer, indicator, cameraController);
    }

    static TableManager BuildTable(Transform root, TablePictures pictures, GameTexts texts)
    {
        var tableObject = new GameObject("Table", root);
        var table = tableObject.AddComponent<TableManager>();
        var box = tableObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 1.5f);
        // The table's hit box never takes a press meant for a card.
        box.isTrigger = true;

        table.collector = new GameObject("collector", tableObject.transform);
        table.collector.transform.position = new Vector3(0f, 0.05f, 0f);
        table.ComDropZone = new GameObject("ComDropZone", tableObject.transform);

        var trix = new GameObject("TrixDropZone", tableObject.transform);
        trix.transform.position = new Vector3(0f, 0.6f, 0.5f);
        table.TrixDropZone = trix;
        string[] columnsLeftToRight = [Kingdom.Heart, Kingdom.Clover, Kingdom.Diamond, Kingdom.Spade];
        float[] columnX = [-1.55f, -0.52f, 0.52f, 1.55f];
        foreach (var suit in Kingdom.Names)
        {
            var column = new GameObject(suit, trix.transform);
            // Position comes from the suit's place in the left-to-right list, not from the loop
            // order: Diamond has index 2, so x is 0.52. A suit in Kingdom.Names but not in that
            // list would give index -1 and throw.
            column.transform.localPosition = new Vector3(columnX[Array.IndexOf(columnsLeftToRight, suit)], 0f, 0f);
            column.transform.localScale = new Vector3(TrixColumnScale);
            new GameObject(TableManager.CursorName, column.transform);
        }

        var boom = new GameObject("Boom", tableObject.transform);
        boom.transform.position = new Vector3(0f, 0.05f, -3f);
        var burst = boom.AddComponent<SpriteRenderer>();
        burst.sprite = pictures.Burst;
        // Order 100 draws the burst over the pass button and its label, at 40 and 41.
        burst.sortingOrder = 100;
        boom.SetActive(false);
        table.Boom = boom;

        var pass = new GameObject("passTrex", tableObject.transform);
        pass.transform.position = new Vector3(-3.6f, -1.05f, -1f);
        var face = pass.AddComponent<SpriteRenderer>();
        face.sprite = pictures.Button;
        face.sortingOrder = 40;
        var hit = pass.AddComponent<BoxCollider2D>();
        // The hit area is taken from the sprite, so a press registers over the whole face even if
        // the picture changes size.
        hit.size = pictures.Button.Size;
        var button = pass.AddComponent<PassButton>();
        button.face = face;
        var label = new GameObject("label", pass.transform).AddComponent<TextMesh>();
        label.text = texts.Pass;
        label.size = 0.3f;
        label.sortingOrder = 41;
        label.color = Color.Hex("#3A2606");
        table.passTrex = button;
        return table;
    }

    /// <summary>The undo button beside the results button, there while a choice can be taken back.</summary>
    static void UndoButton(World world, TableUndo undo)
    {
        // The canvas is found by name and must already exist, which is why Create calls this near
        // its end.
        var canvas = world.Find("BoardButtonCanvas")!.transform;
        var button = DialogKit.Button(canvas, "undoBtn", ScoreBoardTexts.Current.Label("undo"), DialogKit.TopLeft, new Vector2(170, -10),
            new Vector2(120, 48), ButtonColor.Green, () => undo.Undo());
        var shown = canvas.gameObject.AddComponent<ShownWhen>();
        shown.button = button.gameObject;
        // Zero is a valid undo point, meaning the human's choice was the first command kept; only
        // -1 means there is nothing to take back.
        shown.when = () => undo.UndoPoint() >= 0 && !DialogState.IsShown(world);
        button.gameObject.SetActive(false);
    }

    /// <summary>The hint button, just right of where the pass button shows (the left seat's cards lie to its left).</summary>
    static void Hint(TableManager table, TableKeys keys, TablePictures pictures)
    {
        var holder = new GameObject("hint", table.transform);
        var hint = new GameObject("hintBtn", holder.transform);
        // Pass and hint share one sprite, so shifting by its width plus 0.15 leaves a gap of 0.15
        // between them. With a width of 1.2, x would be -2.25.
        hint.transform.position = new Vector3(-3.6f + pictures.Button.Size.X + 0.15f, -1.05f, -1f);
        var face = hint.AddComponent<SpriteRenderer>();
        face.sprite = pictures.Button;
        face.sortingOrder = 40;
        hint.AddComponent<BoxCollider2D>().size = pictures.Button.Size;
        hint.AddComponent<HintPress>().keys = keys;
        var label = new GameObject("label", hint.transform).AddComponent<TextMesh>();
        label.text = ScoreBoardTexts.Current.Label("hint");
        label.size = 0.3f;
        label.sortingOrder = 41;
        label.color = Color.Hex("#3A2606");
        hint.SetActive(false);
        // HintButton sits on the holder, not on the button, so hiding the button does not
        // deactivate the component that refers to it.
        var shown = holder.AddComponent<HintButton>();
        shown.keys = keys;
        shown.button = hint;
    }

    /// <summary>World scale of a Trix column: the card size on the layout, and the scale a Trix card flies at.</summary>
    public const float TrixColumnScale = 0.33f;
}
