namespace QZFramework;

public sealed partial class GameHelper
{
    public static MouseInfo mouseInfo => Stage.Current.Local<MouseInfo>();

    /// <summary>The state of the pointer. Positions are pixels from the bottom left, and times are game time.</summary>
    public sealed class MouseInfo : ObservableModel
    {
        /// <summary>Keeps this frame's release from counting as a click.</summary>
        public bool ignoreNextClick;

        public event Action<Direction>? OnSwipe;

        /// <summary>Where a swipe went.</summary>
        public enum Direction { Left, Right, Up, Down }

        [ObservableValue] public Vector2 mousePosition { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseHasHit { get; set => Set(ref field, value); }

        /// <summary>The topmost object of the interface under the pointer.</summary>
        [ObservableValue] public SceneObject? isOverUi { get; set => Set(ref field, value); }
        [ObservableValue] public SceneObject? startedOverUi { get; set => Set(ref field, value); }
        [ObservableValue] public RayHit mouseHit { get; set => Set(ref field, value); }

        /// <summary>The object of the world under the pointer, unless the interface is in the way.</summary>
        [ObservableValue] public SceneObject? mouseOver { get; set => Set(ref field, value); }

        /// <summary>The object whose collider was hit, before any <see cref="OtherPointerTarget"/> redirected that.</summary>
        [ObservableValue] public SceneObject? mouseOverOriginal { get; set => Set(ref field, value); }
        [ObservableValue] public SceneObject? oldMouseOver { get; set => Set(ref field, value); }
        [ObservableValue] public bool wasTouchInput { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseOverChanged { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseClicked { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseClickedRight { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseDown { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseDownRight { get; set => Set(ref field, value); }
        [ObservableValue] public bool mouseDragging { get; set => Set(ref field, value); }
        [ObservableValue] public double mouseDownStartTime { get; set => Set(ref field, value); }
        [ObservableValue] public double mouseDownStartTimeRight { get; set => Set(ref field, value); }
        [ObservableValue] public Vector2 mouseDownPos { get; set => Set(ref field, value); }
        [ObservableValue] public Vector2 mouseDownPosRight { get; set => Set(ref field, value); }

        public void FireSwipe(Direction dir) => OnSwipe?.Invoke(dir);

        /// <summary>Says that a click has been acted on, so that nothing else acts on it too.</summary>
        public void ConsumeClick() => (ignoreNextClick, mouseClicked) = (true, false);
    }
}
