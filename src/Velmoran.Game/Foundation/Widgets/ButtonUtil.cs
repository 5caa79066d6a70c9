namespace Velmoran.Game.Foundation;

/// <summary>Gives the button or toggle that it sits on a click sound, a face that sinks when pressed, and a disabled look.</summary>
public sealed class ButtonUtil : Component
{
    private Widget? _movingChild;
    private Vector2 _upPosition;
    private bool _isPointerDown;
    private bool _isBound;

    /// <summary>How far the face sinks; 0 for not at all.</summary>
    public float MoveDownDistance { get; set; }

    /// <summary>The face; by default the control's first child.</summary>
    public Widget? MovingChildRectTransform { get; set; }

    /// <summary>Whether a disabled control stays sunk.</summary>
    public bool ChangeChildPositionOnDisable { get; set; } = true;

    public float CanvasGroupDisabledAlpha { get; set; } = 1;

    public bool MuteClickSound { get; set; }

    public SoundMaster.ButtonClickType ClickSoundType { get; set; }

    public Button? Button => Node as Button;

    public Toggle? Toggle => Node as Toggle;

    /// <summary>The control, as the group whose alpha and interactability cover everything on it.</summary>
    public Control CanvasGroup => (Control)Node;

    public void Init()
    {
        if (_isBound)
            return;
        _isBound = true;

        if (MoveDownDistance != 0)
        {
            _movingChild = MovingChildRectTransform ?? Node.Children.OfType<Widget>().FirstOrDefault();
            _upPosition = _movingChild?.Position ?? default;
            Sink(ChangeChildPositionOnDisable && !isInteractable());
        }

        CanvasGroup.EPointerDown += PointerDown;
        CanvasGroup.EPointerUp += PointerUp;
        CanvasGroup.EPointerEnter += () => WhilePressed(PointerDown);
        CanvasGroup.EPointerExit += () => WhilePressed(() => Sink(false));
    }

    public void SetInteractable(bool value)
    {
        Init();
        CanvasGroup.Interactable = value;
        CanvasGroup.Alpha = value ? 1 : CanvasGroupDisabledAlpha;
        if (ChangeChildPositionOnDisable)
            Sink(!value);
    }

    public bool isInteractable() => CanvasGroup.Interactable;

    protected override void OnCreated() => Init();

    protected override void OnDisabled() => PointerUp();

    private void PointerDown()
    {
        if (!CanvasGroup.IsInteractableInScene)
            return;
        _isPointerDown = true;
        Sink(true);
        if (!MuteClickSound)
            SoundMaster.PlayClick(ClickSoundType);
    }

    private void PointerUp()
    {
        _isPointerDown = false;
        Sink(ChangeChildPositionOnDisable && !isInteractable());
    }

    private void WhilePressed(Action action)
    {
        if (_isPointerDown)
            action();
    }

    private void Sink(bool down) => _movingChild?.Position = _upPosition + new Vector2(0, down ? MoveDownDistance : 0);
}
