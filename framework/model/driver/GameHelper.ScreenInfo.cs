/*
 * Keeps the size of the screen and the layout values derived from it in one observable object per
 * stage. The driver calls update in each late step, before it raises OnAfterFrame, and the call
 * does nothing while width and height stay the same.
 */
namespace QZFramework;

public sealed partial class GameHelper
{
    public static ScreenInfo screenInfo => Stage.Current.Local<ScreenInfo>();

    /// <summary>The size of the screen, and what follows from it.</summary>
    public sealed class ScreenInfo : ObservableModel
    {
        /// <summary>The diagonal.</summary>
        [ObservableValue] public float inch { get; set => Set(ref field, value); } = 22;
        [ObservableValue] public int width { get; set => Set(ref field, value); }
        [ObservableValue] public int height { get; set => Set(ref field, value); }
        [ObservableValue] public bool isTouch { get; set => Set(ref field, value); }
        [ObservableValue] public int cameraMoved { get; set => Set(ref field, value); }
        [ObservableValue] public float scalePercent { get; set => Set(ref field, value); } = 1;
        [ObservableValue] public bool isMobile { get; set => Set(ref field, value); }

        public void update()
        {
            var screen = Stage.Current.Screen;
            // The resolution is read again only when the size in pixels changes.
            if (width == screen.Width && height == screen.Height)
                return;

            (width, height) = (screen.Width, screen.Height);
            isTouch = Stage.Current.Platform.Device.Kind != DeviceKind.Desktop;
            // A density outside 25 to 1000 is replaced by 96, which also avoids dividing by zero.
            inch = screen.Size.Length() / (screen.Dpi is >= 25 and <= 1000 ? screen.Dpi : 96);
            Log.Info($"Screen info: {width}x{height} = {screen.Dpi} dpi, {inch} inch");

            isMobile = inch < 10;
            float fit = Math.Min(width / 1000f, height / (isMobile ? 480f : 650f));
            // Only mobile screens scale above 1: at 1920x1080, a desktop's fit of about 1.66 is
            // cut to 1.
            scalePercent = isMobile ? fit : Math.Min(fit, 1);
        }
    }
}
