using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Jigsaw;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>
/// The tray of a larger piece count, whose pieces lie beside the board, and under the board its page buttons
/// with a dot per page between them. Its places have no markers: a page's pieces show them, and a hundred markers
/// would cost the frame more than they tell.
/// </summary>
internal static class JigsawTray
{
    /// <summary>More than the most pages a tray ever needs: 100 pieces at 24 a page.</summary>
    private const int MostPages = 5;

    public static void Build(GameEngine engine, GameController game, int pieceCount)
    {
        var holder = engine.CreateObject("Waiting Tray");
        var tray = holder.AddComponent<WaitingTray>();
        tray.layouts = JigsawTrayLayout.Pages(pieceCount);
        tray.parking = JigsawLayout.Parking;
        tray.swipeFromX = (JigsawLayout.BoardSide / 2f) + 0.15f;
        Pager(engine, tray, holder);
        game.tray = tray;
    }

    private static void Pager(GameEngine engine, WaitingTray tray, SceneObject holder)
    {
        var pager = engine.CreateObject("Pager", holder);
        pager.Transform.LocalPosition = JigsawTrayLayout.Pager;
        var buttonSize = new Vector2(JigsawTrayLayout.PagerButtonSide);
        var half = JigsawTrayLayout.PagerButtonsApart / 2f;
        SceneKit.CreateButton(engine, "Previous Page", GameArt.Ui(UiArt.PreviousPageButton), new Vector3(-half, 0, 0), buttonSize, tray.PreviousPage, pager, 20);
        SceneKit.CreateButton(engine, "Next Page", GameArt.Ui(UiArt.NextPageButton), new Vector3(half, 0, 0), buttonSize, tray.NextPage, pager, 20);
        tray.dotOnShow = GameArt.Ui(UiArt.PageDotOnShow);
        tray.dotElsewhere = GameArt.Ui(UiArt.PageDotElsewhere);
        var dots = new UiImage[MostPages];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = SceneKit.CreateImage(engine, $"Page Dot {i}", tray.dotElsewhere, Vector3.Zero, new Vector2(JigsawTrayLayout.PageDotSide), pager, 20);
            dots[i].RaycastTarget = false;
        }

        tray.dots = dots;
        tray.dotsApart = JigsawTrayLayout.PageDotsApart;
        tray.pager = pager;
    }
}
