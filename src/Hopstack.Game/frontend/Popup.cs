/// <summary>A localised message with an OK and a close button; either runs its caller's action, then hides the popup.</summary>
public sealed class Popup : Behaviour
{
    internal TextLabel? notice;
    internal Button? ok;
    internal Button? close;

    private Action? closeAction;

    /// <summary>
    /// Shows the text of <paramref name="textCode"/> and binds the buttons, replacing whatever an earlier call bound;
    /// the caller shows the popup's object first. Either action may be null.
    /// </summary>
    public void Open(string textCode, Action? onOkCallback, Action? onCloseCallback)
    {
        if (notice is not null)
        {
            notice.Text = LanguageManager.Instance?.GetString(textCode) ?? textCode;
        }

        ok?.OnClick.RemoveAllListeners();
        close?.OnClick.RemoveAllListeners();
        if (onOkCallback is not null)
        {
            ok?.OnClick.AddListener(onOkCallback);
        }

        if (onCloseCallback is not null)
        {
            close?.OnClick.AddListener(onCloseCallback);
        }

        closeAction ??= Close;
        close?.OnClick.AddListener(closeAction);
        ok?.OnClick.AddListener(closeAction);
    }

    /// <summary>Hides the popup.</summary>
    public void Close() => SceneObject.SetActive(false);
}
