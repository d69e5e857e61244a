namespace Pexmoor;

// Keeps the views clear of notches and system bars.
public partial class ControllerView
{
    public partial class Manager
    {
        /// <summary>The sides of the safe area.</summary>
        public enum SpacerType
        {
            None,
            Top,
            Left,
            Bottom,
            Right,
        }

        /// <summary>The height of the band above the safe area, in the screen's pixels.</summary>
        public float TopSpacerH { get; private set; }

        public float BottomSpacerH { get; private set; }

        /// <summary>The margin that stretches a view back over both bands.</summary>
        public Insets FullScreenMargin
        {
            get
            {
                var unitsPerPixel = Display.Size.Y / App.Platform.Screen.Height;
                return new Insets(Top: -TopSpacerH * unitsPerPixel, Bottom: -BottomSpacerH * unitsPerPixel);
            }
        }

        public float GetTotalVerticalSpacer() => TopSpacerH + BottomSpacerH;

        public void _AdjustSafeAreaSpacers() => _AppleVerticalSafeAreaSpacers();

        private void _AppleVerticalSafeAreaSpacers()
        {
            if (CanvasRoot.Find<SafeAreaSpacer>() is not { } spacer)
            {
                Log.Info("UIManager: no safe area spacer detected.");
                return;
            }

            var screen = App.Platform.Screen;
            var (safe, width, height) = (screen.SafeArea, (float)screen.Width, (float)screen.Height);
            (TopSpacerH, BottomSpacerH) = (safe.Top, height - safe.Bottom);
            spacer.Anchor = new Anchor(safe.Left / width, safe.Top / height, safe.Right / width, safe.Bottom / height);
        }
    }
}
