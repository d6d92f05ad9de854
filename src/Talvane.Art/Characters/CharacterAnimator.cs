using Talvane.Art.Imaging;

namespace Talvane.Art.Characters;

/// <summary>
/// Plays the motions of a pixel character and says which sheet frame to show. Ready and Run loop; Slash and
/// Shot play once over the base motion, then the base motion goes on where it is; Die plays once and holds
/// its last frame. Asking for the motion already playing continues it. Time runs at <see cref="Speed"/>.
/// </summary>
public sealed class CharacterAnimator
{
    private const float BlinkStep = 0.06f;
    private float _baseTime, _actionTime, _blinkLeft;

    public CharacterMotion BaseMotion { get; private set; } = CharacterMotion.Ready;
    public CharacterMotion? Action { get; private set; }
    /// <summary>The motion showing: the action while one plays, else the base motion.</summary>
    public CharacterMotion Current => Action ?? BaseMotion;
    public float Speed { get; set; } = 1;
    /// <summary>Faces left: the frame is drawn mirrored about its pivot.</summary>
    public bool FacingLeft { get; set; }

    /// <summary>Raised when a Slash or Shot has played through and the base motion shows again.</summary>
    public event Action<CharacterMotion>? ActionFinished;

    public void Play(CharacterMotion motion)
    {
        switch (motion)
        {
            case CharacterMotion.Ready or CharacterMotion.Run:
                if (BaseMotion == motion) return;
                BaseMotion = motion;
                _baseTime = 0;
                break;
            case CharacterMotion.Slash or CharacterMotion.Shot:
                // a fallen character does not swing; the same action asked again goes on
                if (BaseMotion == CharacterMotion.Die || Action == motion) return;
                Action = motion;
                _actionTime = 0;
                break;
            case CharacterMotion.Die:
                if (BaseMotion == CharacterMotion.Die) return;
                BaseMotion = CharacterMotion.Die;
                Action = null;
                _baseTime = 0;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(motion));
        }
    }

    /// <summary>How long a hit flash lasts, in seconds.</summary>
    public const float BlinkSeconds = 0.3f;

    /// <summary>Starts the hit flash (a few red flickers).</summary>
    public void Blink(float seconds = BlinkSeconds) => _blinkLeft = seconds;

    public bool Blinking => _blinkLeft > 0;

    /// <summary>The colour to multiply the frame by: a red flicker while blinking, else white.</summary>
    public Rgba Tint => BlinkTint(_blinkLeft);

    /// <summary>
    /// The hit flash's colour with <paramref name="secondsLeft"/> of it to go: red and white by turns, white once
    /// it is over. Every actor that blinks flickers by this one rule.
    /// </summary>
    public static Rgba BlinkTint(float secondsLeft) =>
        secondsLeft > 0 && ((int)(secondsLeft / BlinkStep) & 1) == 0 ? new Rgba(255, 110, 110) : new Rgba(255, 255, 255);

    public void Update(float seconds)
    {
        if (seconds <= 0) return;
        _blinkLeft = MathF.Max(0, _blinkLeft - seconds);
        float dt = seconds * MathF.Max(0, Speed);
        _baseTime += dt;
        if (BaseMotion == CharacterMotion.Die) _baseTime = MathF.Min(_baseTime, MotionTiming.Duration(CharacterMotion.Die));
        if (Action is { } action)
        {
            _actionTime += dt;
            if (_actionTime >= MotionTiming.Duration(action))
            {
                Action = null;
                _actionTime = 0;
                ActionFinished?.Invoke(action);
            }
        }
    }

    /// <summary>How far the showing motion is through one pass: keeps growing past 1 on loops; Die stops at 1.</summary>
    public float NormalizedTime => Action is { } a
        ? _actionTime / MotionTiming.Duration(a)
        : _baseTime / MotionTiming.Duration(BaseMotion);

    public int BaseFrame
    {
        get
        {
            int n = MotionTiming.FrameCount(BaseMotion);
            int f = (int)(_baseTime / MotionTiming.FrameTime(BaseMotion) + 1e-4f);
            return BaseMotion == CharacterMotion.Die ? Math.Min(f, n - 1) : f % n;
        }
    }

    public int ActionFrame => Action is { } a
        ? Math.Min((int)(_actionTime / MotionTiming.FrameTime(a) + 1e-4f), MotionTiming.FrameCount(a) - 1)
        : 0;

    /// <summary>The sheet frame to show now.</summary>
    public int FrameIndex => CharacterSheet.FrameIndex(BaseMotion, BaseFrame, Action, ActionFrame);
}
