using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Media;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>The video player on its own: the trailer of a promoted game in a panel, with play, pause and what it did.</summary>
internal static class CrossPromoScene
{
    public const string Name = "CrossPromo";

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera>();
        camera.Orthographic = true;
        camera.Owner.LocalPosition = new(0, 0, -10);
        camera.BackgroundGradient = new VerticalGradient(Color.FromHex("#7EC8F0"), Color.FromHex("#FFE7C2"));

        var screen = ScreenCanvas.Create(scene, "Cross promotion");
        var title = screen.Ribbon("Our games", 620, 170).Owner.Parent!;
        title.Get<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(620, 170), new Vector2(0, -215), new Vector2(0.5f, 0.5f));

        var panel = screen.Child("Panel");
        panel.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(940, 1300), new Vector2(0, -80));
        var back = panel.Add<Image>();
        back.VectorSprite = Art.Panel;
        back.Type = ImageType.Sliced;
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(56, 56, 56, 56);
        column.Spacing = 26;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        var demo = panel.Add<TrailerDemo>();
        var frame = panel.Line("Trailer", 760);
        frame.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var video = frame.Child("Video");
        video.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(428, 760));
        demo.picture = video.Add<Image>();
        demo.picture.PreserveAspect = true;
        demo.speaker = panel.Add<AudioSource>();
        demo.appName = panel.Words("Lantern Garden");
        demo.playButton = panel.Button("Play the trailer", ButtonColor.Green, Icons.Video);
        demo.status = panel.Words("");
        Motion.Show(panel);
    }

    /// <summary>Makes the trailer, plays it into the picture at the button and writes the player's notices.</summary>
    internal sealed class TrailerDemo : Component
    {
        public Image? picture;
        public AudioSource? speaker;
        public Label? appName;
        public Button? playButton;
        public Label? status;

        private IVideoPlayer? player;
        private Sprite? sprite;

        protected override void OnStarted()
        {
            player = MediaPlayers.CreateVideoPlayer();
            if (player == null)
            {
                status!.Text = "No video player on this platform.";
                return;
            }
            player.AudioOutput = speaker;
            player.Prepared += _ => status!.Text = $"Ready: {player.Width}x{player.Height}, {player.FrameCount} frames";
            player.LoopPointReached += _ => status!.Text = "Watched to the end";
            player.ErrorReceived += (_, message) => status!.Text = message;
            playButton!.Clicked += PlayOrPause;
            var clip = TrailerClip.Ensure(Path.Combine(Application.DataFolder, "trailers"));
            if (clip == null)
            {
                status!.Text = "The video player needs ffmpeg, which is not installed.";
                return;
            }
            status!.Text = "Preparing";
            player.Prepare(clip);
        }

        protected override void OnFrame()
        {
            if (player == null)
                return;
            player.Update(Time.UnscaledDelta);
            if (player.Texture is { } texture && sprite?.Texture != texture)
            {
                sprite = new Sprite("trailer", texture);
                picture!.Sprite = sprite;
            }
            if (player.IsPlaying)
                status!.Text = $"Playing frame {player.Frame + 1} of {player.FrameCount}";
        }

        protected override void OnDestroyed() => player?.Dispose();

        private void PlayOrPause()
        {
            if (player == null)
                return;
            if (player.IsPlaying)
            {
                player.Pause();
                status!.Text = "Paused";
                return;
            }
            if (!player.IsPrepared && TrailerClip.Ensure(Path.Combine(Application.DataFolder, "trailers")) is { } clip)
            {
                player.Prepare(clip);
                player.Prepared += PlayWhenReady;
                return;
            }
            player.Play();
        }

        private void PlayWhenReady(IVideoPlayer ready)
        {
            ready.Prepared -= PlayWhenReady;
            ready.Play();
        }
    }
}
