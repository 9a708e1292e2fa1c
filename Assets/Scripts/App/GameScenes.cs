namespace PicturePuzzle.Scripts.App;

/// <summary>The names of the game's scenes, the one place they are written, and the scenes by what a player chose.</summary>
public static class GameScenes
{
    extension(GameScene)
    {
        /// <summary>Every scene in build order: the splash at 0, the menu at 1, then the boards, then the parents' corner.</summary>
        public static IReadOnlyList<GameScene> All => Scenes;

        /// <summary>The scene of a name a player typed, or null for a name that is none.</summary>
        public static GameScene? Named(string name)
        {
            foreach (var scene in Scenes)
            {
                if (scene.Name == name)
                {
                    return scene;
                }
            }

            return null;
        }

        /// <summary>The board of a game version (0 jigsaw, 1 turning tiles), or null for another number.</summary>
        public static GameScene? BoardOf(int version) => version switch
        {
            0 => GameScene.Jigsaw,
            1 => GameScene.Rotation,
            _ => null,
        };
    }

    extension(GameScene scene)
    {
        /// <summary>The name the build list knows the scene by.</summary>
        public string Name => scene switch
        {
            GameScene.Splash => "splash",
            GameScene.Menu => "main",
            GameScene.Jigsaw => "puzzle v1",
            GameScene.Rotation => "puzzle v2",
            GameScene.Tray => "puzzle tray",
            GameScene.TrayCut => "puzzle tray cut",
            GameScene.ParentsCorner => "parents corner",
            _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "not one of the game's scenes"),
        };
    }

    private static readonly GameScene[] Scenes =
        [GameScene.Splash, GameScene.Menu, GameScene.Jigsaw, GameScene.Rotation, GameScene.Tray, GameScene.TrayCut, GameScene.ParentsCorner];
}
