/*
 * Checks the show that follows a finished picture on the jigsaw, rotation and two tray boards, in
 * its lively and its calm form. Won.Finish plays a board of four pieces up to the finishing move
 * and returns without letting the show run on, so the tests step its frames themselves. They reach
 * the show through Won.Show and sample scales, angles, particles and played clips on the way. Won
 * also owns the board it played on, and disposing it ends that game.
 */
using System.Numerics;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Rotation;
using PicturePuzzle.Game.Tests.Tray;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests;

/// <summary>The cheer of every finished picture: the wiggle, the stars, the big word with its jingle, and the next button at once.</summary>
[Collection("Game")]
public class WinShowTests
{
    /// <summary>
    /// Maps each word the show may choose to the clip that goes with it. The keys also serve as the
    /// complete list of words that the seeds must bring up, so a new word has to be added here.
    /// </summary>
    private static readonly Dictionary<string, string> JingleOf = new()
    {
        ["Super!"] = SoundLibrary.CheerSuper.Name,
        ["Yay!"] = SoundLibrary.CheerYay.Name,
        ["Great!"] = SoundLibrary.CheerGreat.Name,
    };

    public static TheoryData<GameScene> Boards() => [GameScene.Jigsaw, GameScene.Rotation, GameScene.Tray, GameScene.TrayCut];

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_finished_picture_wiggles_bursts_with_stars_and_cheers_with_a_word_and_its_jingle(GameScene board)
    {
        using var won = Won.Finish(board, seed: 3);
        var host = won.Game.Host;
        var show = won.Show();
        // The pictures and what holds them are built upright at unit scale; the wiggle may have begun already.
        var picture = show.Picture!.Transform;
        var (restScale, restAngle) = (Vector3.One, 0f);
        var word = show.Word!;

        var turned = 0f;
        // The largest shortfall seen in any frame, as a fraction of the square. At 5 degrees the
        // picture must grow to 0.996 + 0.087 = 1.083, so a scale of 1.05 would record 0.033.
        var uncovered = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            host.Step();
            var turn = Angles.ToRadians(MathF.Abs(Angles.Delta(restAngle, picture.LocalEulerAngles.Z)));
            turned = Math.Max(turned, Angles.ToDegrees(turn));

            // A square turned by a must grow to cos a + sin a to cover the square it stood on.
            uncovered = Math.Max(uncovered, MathF.Cos(turn) + MathF.Sin(turn) - (picture.LocalScale.X / restScale.X));
            // Looks at the middle of the show, when the word stands at full size and stars are
            // still flying; by the end the word has shrunk to nothing.
            if (frame == 45)
            {
                Assert.Equal(Vector3.One, word.Transform.LocalScale, new ScaleComparer(0.02f));
                Assert.True(show.SceneObject.Transform.Find("Win Stars")!.SceneObject.GetComponent<ParticleSystem>()!.IsAlive);
            }
        }

        Assert.Contains(show.Chosen!, JingleOf.Keys);
        Assert.Equal("word/Cheer/" + show.Chosen, word.Sprite!.Texture.Name);
        Assert.Equal(1, won.Game.Audio.Played.Count(clip => clip == JingleOf[show.Chosen!]));
        // Rules out a second jingle: no other clip whose name begins with "cheer" may have played.
        Assert.DoesNotContain(won.Game.Audio.Played, clip => clip.StartsWith("cheer", StringComparison.Ordinal) && clip != JingleOf[show.Chosen!]);

        // It wiggles for joy, growing enough that the turned picture still covers its square, and comes to rest.
        Assert.InRange(turned, 3f, 7f);
        Assert.True(uncovered <= 0.001f, $"the turned picture leaves {uncovered:F3} of its square uncovered");
        host.StepSeconds(1.5f);
        // Compared exactly, so the wiggle has to end on the rest pose itself and not merely near
        // it.
        Assert.Equal((restScale, restAngle), (picture.LocalScale, picture.LocalEulerAngles.Z));
        Assert.Equal(Vector3.Zero, word.Transform.LocalScale);
    }

    [Fact]
    public void The_word_is_picked_by_the_games_seeded_random_numbers()
    {
        var words = new Dictionary<ulong, string>();
        // Twelve seeds must between them bring up all the words; replaying seed 5 afterwards must
        // give the same word again.
        for (var seed = 1ul; seed <= 12; seed++)
        {
            using var won = Won.Finish(GameScene.Rotation, seed);
            won.Game.Host.Step();
            words[seed] = won.Show().Chosen!;
        }

        Assert.Equal(JingleOf.Keys.Order(), words.Values.Distinct().Order());
        using var again = Won.Finish(GameScene.Rotation, 5);
        again.Game.Host.Step();
        Assert.Equal(words[5], again.Show().Chosen);
    }

    [Theory]
    [InlineData(GameScene.Jigsaw)]
    [InlineData(GameScene.Rotation)]
    public void The_next_button_is_there_as_soon_as_the_picture_is_finished(GameScene board)
    {
        using var won = Won.Finish(board, seed: 2);
        var host = won.Game.Host;
        host.StepSeconds(0.7f);
        var next = host.Get("Next Button");
        Assert.True(next.ActiveInHierarchy);
        Assert.True(next.Transform.LocalScale.X >= 0.95f, $"the next button is at {next.Transform.LocalScale.X:F2} of its size");

        // The next level loads a scene of the same name, so the name cannot show that anything
        // happened; the load count can.
        var loads = won.Game.Engine.Scenes.LoadCount;
        host.ClickWorld(next.Transform.Position);
        Assert.True(host.StepUntil(() => won.Game.Engine.Scenes.LoadCount > loads, 400));
        host.Step();
        // Finish starts on level 1, so the next button must lead to level 2 on the same board.
        Assert.Equal((board.Name, 2), (won.Game.Engine.Scenes.Current!.Name, mainMenu.gameLevel));
    }

    /// <summary>Played calmly: no confetti, no stars, no sparkles, no wiggle, nothing that bounces; the picture, its word and the way on stay.</summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_calm_win_shows_the_picture_its_word_and_the_way_on_and_nothing_that_flies_wiggles_or_bounces(GameScene board)
    {
        using var won = Won.Finish(board, seed: 3, new PlaySettings { Calm = true });
        var host = won.Game.Host;
        var show = won.Show();
        var picture = show.Picture!.Transform;
        // The pose is taken before any further frame and must stay exactly the same in all 180.
        var (scale, angle) = (picture.LocalScale, picture.LocalEulerAngles.Z);
        var particles = new List<ParticleSystem>();
        var wordGrowth = 0f;
        var nextGrowth = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step();
            // The list is reused, so it is emptied to judge just the systems found in this frame.
            particles.Clear();
            won.Game.Engine.FindAll(particles);
            Assert.DoesNotContain(particles, system => system.IsAlive);
            Assert.Equal((scale, angle), (picture.LocalScale, picture.LocalEulerAngles.Z));
            wordGrowth = Math.Max(wordGrowth, show.Word!.Transform.LocalScale.X);
            if (won.Game.Engine.Find("Next Button") is { } next)
            {
                nextGrowth = Math.Max(nextGrowth, next.Transform.LocalScale.X);
            }
        }

        // The greatest scale the word ever had is 1, so it grew to its size without overshooting.
        Assert.Equal(1f, wordGrowth, 3);
        Assert.Equal(Vector3.One, show.Word!.Transform.LocalScale);
        Assert.NotNull(show.Chosen);
        if (board is GameScene.Jigsaw or GameScene.Rotation)
        {
            // Grown in to its size and still there, never beyond it.
            var shown = host.Get("Next Button").Transform.LocalScale.X;
            Assert.True(shown > 0.5f && nextGrowth <= shown + 1e-3f, $"the next button grew to {nextGrowth} and rests at {shown}");
        }
    }

    /// <summary>A board of 4 pieces, level 1 of character 0, brought to the frame in which its picture is finished.</summary>
    private sealed class Won : IDisposable
    {
        /// <summary>
        /// The helper that runs the board, whose type differs from board to board; kept so that
        /// disposing Won disposes its game.
        /// </summary>
        private readonly IDisposable owner;

        private Won(IDisposable owner, HeadlessGame game)
        {
            this.owner = owner;
            Game = game;
        }

        public HeadlessGame Game { get; }

        public static Won Finish(GameScene board, ulong seed, PlaySettings? settings = null)
        {
            switch (board)
            {
                case GameScene.Jigsaw:
                    var jigsaw = new JigsawBoard(4, seed, settings: settings);
                    jigsaw.Solve();
                    return new Won(jigsaw, jigsaw.Game);
                case GameScene.Rotation:
                    var rotation = new RotationGame(4, seed, settings: settings);
                    rotation.Arrange(270f, 0);
                    rotation.Tap(rotation.Pieces[0]);
                    return new Won(rotation, rotation.Game);
                default:
                    var tray = TrayGame.Open(board, 4, seed, settings: settings);
                    // Solve waits 2.5 seconds after a piece, which would run well into the show.
                    // Three pieces are solved that way, and the last is dragged alone, so Finish
                    // returns one frame after the release.
                    for (var k = 0; k < 3; k++)
                    {
                        tray.Solve(k);
                    }

                    tray.Drag(tray.Piece(3).Transform.Position, tray.Spot(3).Transform.Position);
                    return new Won(tray, tray.Game);
            }
        }

        /// <summary>
        /// Usable once the picture is finished; before that there may be no "Win Show" to find, and
        /// the call would throw.
        /// </summary>
        public WinShow Show() => Game.Engine.Find("Win Show")!.GetComponent<WinShow>()!;

        public void Dispose() => owner.Dispose();
    }

    private sealed class ScaleComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but may hash differently, so a constant
        /// keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
