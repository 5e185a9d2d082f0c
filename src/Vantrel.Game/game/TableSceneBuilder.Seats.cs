/*
 * Builds the four seats of the table scene as object trees under one Players object. BuildSeats
 * makes one card template, then BuildSeat takes an entry of SeatLayout.Table, hangs portrait,
 * name, score, crown, hand, pile, pass mark and bubbles on a seat object, and finally wires the
 * seat's PlayerHolder. Create calls this while the scene root is inactive, so the seats wake only
 * once that root is switched on.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Game;

public static partial class TableSceneBuilder
{
    static readonly Color NameInk = Color.Hex("#FFF3D6");
    static readonly Color ScoreInk = Color.Hex("#F6D27A");
    static readonly Color BubbleInk = Color.Hex("#FFF3D6");

    static PlayersHandler BuildSeats(Transform root, TablePictures pictures, GameTexts texts)
    {
        var seatsObject = new GameObject("Players", root);
        var handler = seatsObject.AddComponent<PlayersHandler>();
        // The template holds a factory that needs a world to run in, and the four seats share it.
        var template = CardTemplate(pictures);
        // SeatLayout.Table needs at least four entries, and its order is the seat order: entry 0
        // becomes the main player's seat.
        for (int i = 0; i < 4; i++) BuildSeat(seatsObject.transform, i, SeatLayout.Table[i], template, pictures, texts);
        return handler;
    }

    static void BuildSeat(Transform parent, int index, SeatLayout layout, Template template, TablePictures pictures, GameTexts texts)
    {
        var seatObject = new GameObject("Seat" + index, parent);
        // The seat moves to its portrait before any child is added. Children set through
        // localPosition, such as name, score and crown, are offsets from the portrait. Those set
        // through position, such as hand, table seat and pile, are given in table coordinates, and
        // moving the seat afterwards would drag them along.
        seatObject.transform.position = new Vector3(layout.Portrait, 0f);

        var portrait = new GameObject("portrait", seatObject.transform);
        var portraitRenderer = portrait.AddComponent<SpriteRenderer>();
        // Higher sorting orders draw on top: the portrait at 20 lies under the name and score pill
        // at 22, the digits at 23 and the crown at 24, while the pile at 8 stays below them.
        portraitRenderer.sortingOrder = 20;

        var name = new GameObject("name", seatObject.transform).AddComponent<TextMesh>();
        name.transform.localPosition = new Vector3(layout.NameOffset, 0f);
        name.size = 0.3f;
        name.sortingOrder = 22;
        name.color = NameInk;

        var scoreHolder = new GameObject("score", seatObject.transform);
        scoreHolder.transform.localPosition = new Vector3(layout.ScoreOffset, 0f);
        var pill = scoreHolder.AddComponent<SpriteRenderer>();
        pill.sprite = pictures.ScorePill;
        pill.sortingOrder = 22;
        var score = new GameObject("value", scoreHolder.transform).AddComponent<TextMesh>();
        score.text = "0";
        score.size = 0.26f;
        score.sortingOrder = 23;
        score.color = ScoreInk;

        var crown = new GameObject("crown", seatObject.transform);
        crown.transform.localPosition = new Vector3(0f, 0.58f, -0.1f);
        var crownRenderer = crown.AddComponent<SpriteRenderer>();
        crownRenderer.sprite = pictures.Crown;
        crownRenderer.sortingOrder = 24;
        crown.SetActive(false);

        var holder = new GameObject("cardsHolder", seatObject.transform);
        holder.transform.position = layout.Holder;
        holder.transform.localEulerAngles = new Vector3(0f, 0f, layout.HolderTurn);
        var spline = holder.AddComponent<BezierSpline>();
        spline.points = layout.CurvePoints();

        var tableSeat = new GameObject("tableSeat", seatObject.transform);
        tableSeat.transform.position = new Vector3(layout.TableSeat, 0f);

        var pile = new GameObject("cardsCollected", seatObject.transform);
        pile.transform.position = new Vector3(layout.Pile, 0f);
        var pileRenderer = pile.AddComponent<SpriteRenderer>();
        pileRenderer.sprite = pictures.CardBack;
        pileRenderer.sortingOrder = 8;
        pile.transform.localScale = new Vector3(0.26f);
        pile.transform.localEulerAngles = new Vector3(0f, 0f, -8f);

        BuildPassMark(seatObject, layout, pictures, texts);

        var dialog = BuildBubbles(seatObject.transform, layout, pictures);
        dialog.messages = texts.SeatMessages(index);

        // Wiring comes last because the fields below refer to the objects made above. The
        // portrait's renderer is handed over without a sprite, as the picture depends on the
        // character seated later.
        var seat = seatObject.AddComponent<PlayerHolder>();
        seat.isMainPlayer = index == 0;
        seat.m_renderer = portraitRenderer;
        seat.text = name;
        seat.tableSeat = tableSeat;
        seat.cardTemplate = template;
        seat.cardsHolder = holder;
        seat.StartAngel = layout.StartAngel;
        seat.cardScale = layout.CardScale;
        seat.trixCardScale = TrixColumnScale;
        seat.scoreHolder = scoreHolder;
        seat.cardsCollected = pile;
        seat.dialog = dialog;
    }

    /// <summary>The seat's "pass" word on a pill where its pile would lie (Trix has no piles), hidden at rest.</summary>
    static void BuildPassMark(GameObject seatObject, SeatLayout layout, TablePictures pictures, GameTexts texts)
    {
        var holder = new GameObject("passMark", seatObject.transform);
        // The component sits on the holder and the visible pill on a child, so switching the child
        // off leaves the component's own object active.
        var mark = holder.AddComponent<PassMark>();
        var shown = new GameObject("shown", holder.transform);
        shown.transform.position = new Vector3(layout.Pile, -0.5f);
        var pill = shown.AddComponent<SpriteRenderer>();
        pill.sprite = pictures.ScorePill;
        pill.sortingOrder = 30;
        // The word below is a child of this object, so the factor enlarges it along with the pill:
        // its size of 0.24 appears as 0.36.
        shown.transform.localScale = new Vector3(1.5f);
        var word = new GameObject("word", shown.transform).AddComponent<TextMesh>();
        word.text = texts.Pass;
        word.size = 0.24f;
        word.sortingOrder = 31;
        word.color = ScoreInk;
        mark.shown = shown;
    }

    /// <summary>Two alternative bubbles per seat, each with its text as first child; all hidden at rest.</summary>
    static SpeekDialog BuildBubbles(Transform seat, SeatLayout layout, TablePictures pictures)
    {
        var dialogObject = new GameObject("dialog", seat);
        dialogObject.transform.position = new Vector3(layout.Bubble, -2f);
        var dialog = dialogObject.AddComponent<SpeekDialog>();
        // Both bubbles stand at nearly the same spot with the same sorting orders: b = 0 takes
        // Bubble at height 0, b = 1 takes BubbleAlt at 0.06. They are meant as alternatives, not
        // to be shown together.
        for (int b = 0; b < 2; b++)
        {
            var bubble = new GameObject("bubble" + b, dialogObject.transform);
            bubble.transform.localPosition = new Vector3(0f, b * 0.06f, 0f);
            var panel = bubble.AddComponent<SpriteRenderer>();
            panel.sprite = b == 0 ? pictures.Bubble : pictures.BubbleAlt;
            panel.sortingOrder = 80;
            var line = new GameObject("text", bubble.transform).AddComponent<TextMesh>();
            line.size = 0.3f;
            line.sortingOrder = 81;
            line.color = BubbleInk;
            bubble.AddComponent<BubbleFit>();
            bubble.SetActive(false);
        }
        return dialog;
    }

    /// <summary>The card object every seat copies for a dealt card: front and back faces, hit box, pick-up animation; face down.</summary>
    static Template CardTemplate(TablePictures pictures) => new("Card", world =>
    {
        // Card, back and front are created with the factory's world named, so the template does
        // not depend on which world is current when a card is made.
        var card = new GameObject(world, "Card");
        card.transform.localScale = new Vector3(0.3f);
        var back = new GameObject(world, "Back", card.transform);
        var backRenderer = back.AddComponent<SpriteRenderer>();
        backRenderer.sprite = pictures.CardBack;
        backRenderer.sortingOrder = 10;
        var front = new GameObject(world, "Front", card.transform);
        var frontRenderer = front.AddComponent<SpriteRenderer>();
        // The front stays without a sprite in the template, because its face depends on the card
        // dealt.
        frontRenderer.sortingOrder = 10;

        var hit = card.AddComponent<BoxCollider2D>();
        // The hit box takes the unscaled picture size. It sits on the card object, whose scale of
        // 0.3 shrinks box and picture alike.
        hit.size = pictures.CardBack.Size;
        card.AddComponent<Animator>();
        card.AddComponent<CardLift>();
        var faces = card.AddComponent<CardTurnOverTrans>();
        faces.mFront = front;
        faces.mBack = back;
        faces.mCardState = 1;
        var manager = card.AddComponent<PlayerCardManager>();
        manager.CardTurnOver = faces;
        manager.animator = card.GetComponent<Animator>();
        // Init takes no arguments, so both faces and the starting state have to be in the fields
        // before this call.
        faces.Init();
        return card;
    });
}
