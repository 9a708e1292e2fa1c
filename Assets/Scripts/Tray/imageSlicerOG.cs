using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Naming;
using PicturePuzzle.Scripts.Tray;

/// <summary>
/// The tray board that cuts the picture itself into an n × n grid of square sprites and shows each on a
/// tray place. A player who has not pressed for five seconds gets one hint: a hand glides from an
/// unsolved piece to its spot and fades.
/// </summary>
[PinnedName(PinnedBy.Design)]
public class imageSlicerOG : TrayBoard<Sprite>
{
    public const int CutSize = 1024;
    public const float IdleSeconds = 5f;

    private bool guided;
    private float lastClickTime = 1f;
    private SceneObject? chosen;
    private SceneObject? chosenDestination;
    private bool guideRun;
    private bool guideFade;

    public override void BringInNext(SceneObject arrival)
    {
        ArgumentNullException.ThrowIfNull(arrival);
        var look = arrival.GetComponent<SpriteRenderer>()!;
        look.Sprite = slicedSprites[0];
        look.Color = look.Color.WithAlpha(1);
        slicedSprites.RemoveAt(0);
    }

    /// <summary>The cell of sprite k: column k / n, row k mod n, counted from the bottom left.</summary>
    public static PixelRect CellOf(int k, int n)
    {
        var step = CutSize / (float)n;
        float size = CutSize / n;
        return new PixelRect(step * (k / n), step * (k % n), size, size);
    }

    protected override void OnPieceCountTaken() => Log(pieceCount);

    protected override void WriteDealLog()
    {
    }

    protected override void Slice(int piece)
    {
        slicedSprites = [];
        var n = (int)MathF.Floor(MathF.Sqrt(piece));
        if (currentImage != null && n >= 1)
        {
            var cut = new Texture(CutSize, CutSize, currentImage.Name + " cut");
            cut.SetPixels(0, 0, CutSize, CutSize, currentImage.GetPixels(0, 0, CutSize, CutSize));
            cut.Apply();
            for (var k = 0; k < n * n; k++)
            {
                slicedSprites.Add(new Sprite(cut, CellOf(k, n), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit, cut.Name + " " + k));
            }
        }

        Place();
    }

    protected override void PutOnPlace(SceneObject place, Sprite piece)
    {
        ArgumentNullException.ThrowIfNull(place);
        place.GetComponent<SpriteRenderer>()!.Sprite = piece;
    }

    protected override void OnUpdate()
    {
        var now = Time.TimeSinceSceneLoad;
        if (!guided)
        {
            // A keyboard or gamepad player is as busy as one who clicks.
            if (Input.PlayerActed)
            {
                lastClickTime = now;
            }
            else if (now - lastClickTime > IdleSeconds && incorrectPieces.Count > 0)
            {
                chosen = incorrectPieces[0];
                chosenDestination = DestinationParentOf(pieceCount)?.Transform.Find(chosen.Name)?.SceneObject;
                guided = true;
                if (guideFinger != null && chosenDestination != null)
                {
                    guideFinger.Transform.Position = chosen.Transform.Position;
                    guideRun = true;
                }
            }
        }

        if (guideRun && guideFinger != null && chosenDestination != null)
        {
            var target = chosenDestination.Transform.Position;
            guideFinger.Transform.Position = Motion.MoveTowards(guideFinger.Transform.Position, target, Time.DeltaTime * 3f);
            if (Vector3.Distance(guideFinger.Transform.Position, target) < 0.05f)
            {
                guideRun = false;
                guideFade = true;
            }
        }

        if (guideFade && guideFinger?.GetComponent<SpriteRenderer>() is { } hand)
        {
            hand.Color = hand.Color.WithAlpha(Motion.Lerp(hand.Color.A, 0f, Time.DeltaTime));
        }
    }
}
