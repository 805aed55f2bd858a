namespace Hopstack.Platform;

// What a tween does to its target: the start and end values read when it begins, and the value shown at a point
// of a loop.
internal sealed partial class TweenCore
{
    // Read when the tween begins: the values it runs between, the typed steps of a text, the points of a shake.
    private readonly List<string> typedTexts = [];
    private readonly List<Vector3> shakePoints = [];
    private Vector4 startValue;
    private Vector4 endValue;

    // Sets a part to its value at local time (delay included) without callbacks; parts always loop finitely.
    private void SeekTo(float local)
    {
        if (!valuesRead || IsTargetGone)
        {
            return;
        }

        var total = duration * loops;
        var position = Math.Clamp(local - delay, 0f, total);
        if (position >= total - Epsilon && local > 0f)
        {
            ShowFinal();
            return;
        }

        var index = duration > Epsilon ? Math.Min((int)(position / duration), loops - 1) : 0;
        var u = duration > Epsilon ? (position - index * duration) / duration : 0f;
        ShowStill(index, u);
    }

    // The value the tween ends on: the end of its last loop (a Yoyo with an even count ends back at the start).
    private void ShowFinal() => ShowStill(loops < 0 ? 0 : loops - 1, 1f);

    private void ShowStill(int loopIndex, float u)
    {
        var eased = EaseOf(IsForward(loopIndex) ? u : 1f - u);
        if (kind == TweenKind.Sequence)
        {
            SeekParts(Math.Clamp(eased, 0f, 1f) * duration);
        }
        else
        {
            Apply(eased);
        }
    }

    private bool IsForward(int loopIndex) => loopType == LoopType.Restart || loopIndex % 2 == 0;

    private float EaseOf(float t) => curve?.Evaluate(t) ?? Easing.Evaluate(ease == Ease.Default ? manager.DefaultEase : ease, t);

    private void ReadStart()
    {
        valuesRead = true;
        switch (kind)
        {
            case TweenKind.MoveLocal:
                startValue = new Vector4(target!.LocalPosition, 0f);
                endValue = goal;
                break;
            case TweenKind.MoveLocalX:
                startValue = new Vector4(target!.LocalPosition, 0f);
                endValue = startValue with { X = goal.X };
                break;
            case TweenKind.MoveLocalY:
                startValue = new Vector4(target!.LocalPosition, 0f);
                endValue = startValue with { Y = goal.Y };
                break;
            case TweenKind.RotateLocal:
                ReadRotation(target!.LocalEulerAngles);
                break;
            case TweenKind.Scale:
                startValue = new Vector4(target!.LocalScale, 0f);
                endValue = goal;
                break;
            case TweenKind.Size:
                startValue = new Vector4(target!.SizeDelta, 0f, 0f);
                endValue = goal;
                break;
            case TweenKind.Color:
                var color = colored!.Color;
                startValue = new Vector4(color.R, color.G, color.B, color.A);
                endValue = goal;
                break;
            case TweenKind.Text:
                RichTextTyping.Fill(typedTexts, text);
                break;
            case TweenKind.ShakePosition:
                startValue = new Vector4(target!.LocalPosition, 0f);
                ShakePath.Fill(shakePoints, manager.Random, duration, shake);
                break;
            case TweenKind.ShakeScale:
                startValue = new Vector4(target!.LocalScale, 0f);
                ShakePath.Fill(shakePoints, manager.Random, duration, shake);
                break;
        }
    }

    // The angles start from the current ones read in [0, 360) and end at start + change, unreduced: a spin from 0
    // toward −1008 ends holding −648 (which shows as 72), and the next spin reads that as 72 again.
    private void ReadRotation(Vector3 current)
    {
        var start = new Vector3(RotationRule.Wrap(current.X), RotationRule.Wrap(current.Y), RotationRule.Wrap(current.Z));
        startValue = new Vector4(start, 0f);
        endValue = new Vector4(
            start.X + RotationRule.Change(start.X, goal.X),
            start.Y + RotationRule.Change(start.Y, goal.Y),
            start.Z + RotationRule.Change(start.Z, goal.Z),
            0f);
    }

    private void Apply(float eased)
    {
        // Weighted this way the ends land exactly on the start and end values.
        var value = startValue * (1f - eased) + endValue * eased;
        switch (kind)
        {
            case TweenKind.MoveLocal:
                target!.LocalPosition = value.AsVector3();
                break;
            case TweenKind.MoveLocalX:
                target!.LocalPosition = target.LocalPosition with { X = value.X };
                break;
            case TweenKind.MoveLocalY:
                target!.LocalPosition = target.LocalPosition with { Y = value.Y };
                break;
            case TweenKind.RotateLocal:
                target!.LocalEulerAngles = value.AsVector3();
                break;
            case TweenKind.Scale:
                target!.LocalScale = value.AsVector3();
                break;
            case TweenKind.Size:
                target!.SizeDelta = new Vector2(value.X, value.Y);
                break;
            case TweenKind.Color:
                colored!.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.Text:
                var last = typedTexts.Count - 1;
                label!.Text = typedTexts[Math.Clamp((int)(eased * last), 0, last)];
                break;
            case TweenKind.ShakePosition:
                target!.LocalPosition = Shaken(eased, shake.Snapping);
                break;
            case TweenKind.ShakeScale:
                target!.LocalScale = Shaken(eased, false);
                break;
        }
    }

    private Vector3 Shaken(float eased, bool snapping)
    {
        var start = startValue.AsVector3();
        if (eased >= 1f)
        {
            return start;
        }

        var value = start + ShakePath.Evaluate(shakePoints, eased);
        return snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value;
    }
}
