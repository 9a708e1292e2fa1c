using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Jigsaw;

/// <summary>
/// Where the pieces of the larger jigsaw sizes wait: every piece still to be placed has a place of its own in the
/// tray, and the tray shows one page of places at a time, beside the board. A landed piece's place takes the last
/// piece of the tray when that lies on another page, so the pages fill from the front and their number goes down
/// as the picture grows. The page turns with the page buttons, the mouse wheel, a swipe across the tray, Page
/// Up and Page Down and a gamepad's shoulder buttons, never while a piece is carried. How a page is laid out
/// follows the shape of the window (<see cref="TrayPage"/>); when that changes, the pieces close up in their
/// order and the page on show is laid out anew.
/// </summary>
public sealed class WaitingTray : Component, IFocusProvider
{
    /// <summary>How long the pieces of a freshly dealt board grow into their places, as in the slots.</summary>
    public const float DealSeconds = 2f;

    /// <summary>How long the pieces of a page that turns up grow into their places.</summary>
    public const float TurnSeconds = 0.35f;

    /// <summary>How far, in world units, a press on the tray has to travel before it turns the page.</summary>
    public const float SwipeDistance = 1.2f;

    /// <summary>The ways of laying out a page, by the least height of the world a window shows, smallest first.</summary>
    public TrayPage[] layouts = [];

    /// <summary>Where the pieces of the pages not on show wait, out of sight.</summary>
    public Vector3 parking;

    /// <summary>A swipe counts where it starts on this side of the board's edge, left or right (|x| beyond it).</summary>
    public float swipeFromX;

    /// <summary>The page buttons and dots, shown only while there is more than one page.</summary>
    public SceneObject? pager;

    /// <summary>One dot per page there can be, shown for the pages there are; the page on show has the full one.</summary>
    public UiImage[] dots = [];

    /// <summary>How far apart the dots stand, in a row centred under the board.</summary>
    public float dotsApart;

    /// <summary>The full dot of the page on show, and the hollow one of the others.</summary>
    public Sprite? dotOnShow;

    public Sprite? dotElsewhere;

    private readonly List<SceneObject> focusTargets = [];
    private SceneObject?[] pieces = [];
    private TrayPage? layout;
    private GameController? game;
    private InputController? hands;
    private JigsawRecord? record;
    private int page;
    private Vector2? swipeStart;

    /// <summary>The page on show, from 0.</summary>
    public int Page => page;

    /// <summary>How many pages the waiting pieces fill; 1 when they all fit on one, or none is left.</summary>
    public int PageCount => Math.Max(1, (LastIndex() / PerPage) + 1);

    /// <summary>Pieces not yet placed, in the order of their places, with the places left empty as null.</summary>
    public IReadOnlyList<SceneObject?> Pieces => pieces;

    /// <summary>The world positions of one page's places, in dealing order, as the window's shape lays them out now.</summary>
    public IReadOnlyList<Vector3> Places => Layout.Places;

    /// <summary>The size of a waiting piece against its size on its place, as laid out now.</summary>
    public float PieceScale => Layout.PieceScale;

    private TrayPage Layout => layout ??= Fitting();

    private int PerPage => Math.Max(1, Layout.Places.Length);

    /// <summary>The board the tray serves, and the record its changes go to.</summary>
    public void Begin(GameController board, JigsawRecord changes)
    {
        ArgumentNullException.ThrowIfNull(board);
        game = board;
        hands = board.GetComponent<InputController>();
        record = changes;
        if (pieces.Length == 0)
        {
            pieces = new SceneObject?[board.pieceCount];
        }
    }

    /// <summary>Gives every piece of the line a place of its own, in line order and each at a random angle, and shows the first page.</summary>
    public void Deal(List<SceneObject> line)
    {
        ArgumentNullException.ThrowIfNull(line);
        foreach (var piece in line)
        {
            var index = Array.IndexOf(pieces, null);
            if (index < 0)
            {
                break;
            }

            var angle = game?.DealAngle() ?? 0;
            Lay(index, piece, angle);
            record?.DealtAt(index, piece, angle);
        }

        line.Clear();
        ShowPage(0, DealSeconds);
    }

    /// <summary>Puts a piece into a place at an angle, out of sight until its page is shown.</summary>
    public void Lay(int index, SceneObject piece, int angle)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (index < 0 || index >= pieces.Length)
        {
            return;
        }

        pieces[index] = piece;
        piece.Transform.EulerAngles = new Vector3(0, 0, angle);
        Hide(piece);
    }

    /// <summary>Lays the tray out for the window's shape, when that asks for another layout than the one on show.</summary>
    public void FitWindow()
    {
        var fitting = Fitting();
        if (fitting == Layout || hands is { currentObject: not null })
        {
            return;
        }

        layout = fitting;
        CloseUp();
        ShowPage(page, TurnSeconds);
    }

    /// <summary>The piece of the place at the position on this page has landed; the last piece of a later page takes the place.</summary>
    public void Landed(Vector3 placePosition)
    {
        var index = IndexAt(placePosition);
        if (index < 0)
        {
            return;
        }

        record?.LandedAt(index);
        pieces[index] = null;
        var last = LastIndex();
        if (last >= 0 && last / PerPage != index / PerPage)
        {
            var moved = pieces[last]!;
            pieces[last] = null;
            pieces[index] = moved;
            record?.Moved(last, index);
            Show(moved, index, DealSeconds);
        }

        if (page >= PageCount)
        {
            ShowPage(PageCount - 1, TurnSeconds);
        }
        else
        {
            ShowPager();
        }
    }

    /// <summary>Bound to the next-page button: the next page, or the first after the last.</summary>
    public void NextPage() => Turn(1);

    /// <summary>Bound to the previous-page button: the previous page, or the last before the first.</summary>
    public void PreviousPage() => Turn(-1);

    /// <summary>Turns the page by a number of pages, wrapping round; false when it cannot turn now.</summary>
    public bool Turn(int by)
    {
        var count = PageCount;
        if (count < 2 || hands is { currentObject: not null })
        {
            return false;
        }

        ShowPage((((page + by) % count) + count) % count, TurnSeconds);
        soundMusic.Find(Engine)?.clickSound();
        return true;
    }

    public void AddTargets(List<SceneObject> targets)
    {
    }

    public bool TryHandle(NavigationCommand command, SceneObject? focused)
    {
        var by = command switch
        {
            NavigationCommand.NextPage => 1,
            NavigationCommand.PreviousPage => -1,
            _ => 0,
        };
        if (by == 0 || !Turn(by))
        {
            return false;
        }

        // The focus goes along to the new page, unless it rests on a button, which may be pressed again.
        if (focused == null || focused.GetComponent<Button>() == null)
        {
            focusTargets.Clear();
            AddShown(focusTargets);
            Engine.Focus.Focus(focusTargets.Count > 0 ? focusTargets[0] : null);
        }

        return true;
    }

    public void Press(SceneObject target, NavigationCommand command)
    {
    }

    protected override void OnStart() => Engine.Focus.Register(this);

    protected override void OnUpdate()
    {
        if (InputController.disableInput)
        {
            swipeStart = null;
            return;
        }

        FitWindow();
        var wheel = Input.Wheel;
        if (wheel != 0)
        {
            Turn(wheel < 0 ? 1 : -1);
        }

        FollowSwipe();
    }

    protected override void OnDestroyed() => Engine.Focus.Unregister(this);

    // A press on the tray beside the pieces that travels far enough turns the page: towards the left or up for the next.
    private void FollowSwipe()
    {
        var point = Input.WorldPosition;
        var here = new Vector2(point.X, point.Y);
        if (Input.WentDown)
        {
            var onPiece = Engine.Physics2D.OverlapPoint(here) != null;
            swipeStart = !onPiece && MathF.Abs(here.X) > swipeFromX && Engine.Ui.HitTest(here) == null ? here : null;
            return;
        }

        if (swipeStart is not { } start || !(Input.WentUp || Input.IsHeld))
        {
            swipeStart = null;
            return;
        }

        var travel = here - start;
        if (travel.Length() < SwipeDistance)
        {
            if (Input.WentUp)
            {
                swipeStart = null;
            }

            return;
        }

        var across = MathF.Abs(travel.X) >= MathF.Abs(travel.Y);
        Turn(across ? (travel.X < 0 ? 1 : -1) : (travel.Y > 0 ? 1 : -1));
        swipeStart = null;
    }

    private void ShowPage(int shown, float growSeconds)
    {
        page = Math.Clamp(shown, 0, PageCount - 1);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is not { } piece)
            {
                continue;
            }

            if (i / PerPage == page)
            {
                Show(piece, i, growSeconds);
            }
            else
            {
                Hide(piece);
            }
        }

        ShowPager();
    }

    /// <summary>The piece grows into its place on the page on show, and can be picked up once it has.</summary>
    private void Show(SceneObject piece, int index, float growSeconds)
    {
        piece.SetActive(true);
        Tweens.StopAll(piece);
        piece.GetComponent<PuzzlePieceProperties>()?.SetPieceToSlot(Layout.Places[index % PerPage]);
        InputController.SetColliderEnabled(piece, false);
        piece.Transform.LocalScale = Vector3.Zero;
        if (game != null)
        {
            game.GrowToWaitingSize(piece, growSeconds);
        }
        else
        {
            Tweens.ScaleTo(piece, new Vector3(PieceScale), growSeconds).SetEase(Ease.Spring);
        }
    }

    // A piece of a page not on show waits out of sight, as it would lie in its place, for when its page comes.
    private void Hide(SceneObject piece)
    {
        Tweens.StopAll(piece);
        piece.GetComponent<PuzzlePieceProperties>()?.ResetSpriteMaskLayers();
        piece.Transform.Position = parking;
        piece.Transform.LocalScale = new Vector3(PieceScale);
        InputController.SetColliderEnabled(piece, false);
        piece.SetActive(false);
    }

    private void ShowPager()
    {

        var count = PageCount;
        pager?.SetActive(count > 1);
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].SceneObject.SetActive(i < count);
            dots[i].Sprite = i == page ? dotOnShow : dotElsewhere;
            dots[i].Transform.LocalPosition = new Vector3((i - ((count - 1) / 2f)) * dotsApart, 0, 0);
        }
    }

    // The layout for the height of the world the window shows: the last of those it is tall enough for.
    private TrayPage Fitting()
    {
        var visible = Engine.MainCamera is { } camera ? camera.VisibleSize(Input.WindowSize).Y : 0f;
        var fitting = layouts.Length > 0 ? layouts[0] : new TrayPage([], GameController.SlotScale, 0f);
        foreach (var candidate in layouts)
        {
            if (visible >= candidate.FromVisibleHeight)
            {
                fitting = candidate;
            }
        }

        return fitting;
    }

    // Another layout has another number of places a page: the pieces move up into the places left empty, in order.
    private void CloseUp()
    {
        var to = 0;
        for (var from = 0; from < pieces.Length; from++)
        {
            if (pieces[from] is not { } piece)
            {
                continue;
            }

            if (from != to)
            {
                pieces[to] = piece;
                pieces[from] = null;
                record?.Moved(from, to);
            }

            to++;
        }
    }

    private void AddShown(List<SceneObject> shown)
    {
        for (var i = page * PerPage; i < pieces.Length && i < (page + 1) * PerPage; i++)
        {
            if (pieces[i] is { } piece)
            {
                shown.Add(piece);
            }
        }
    }

    // The place on the page on show at the position, as a number in the whole tray; -1 when there is none.
    private int IndexAt(Vector3 position)
    {
        var places = Layout.Places;
        for (var i = 0; i < places.Length; i++)
        {
            var index = (page * PerPage) + i;
            if (index < pieces.Length && Vector3.DistanceSquared(places[i], position) < 1e-4f)
            {
                return index;
            }
        }

        return -1;
    }

    private int LastIndex()
    {
        for (var i = pieces.Length - 1; i >= 0; i--)
        {
            if (pieces[i] != null)
            {
                return i;
            }
        }

        return -1;
    }
}
