/*
 * Edits the player's display name in a form that OpenChangeNameFrom shows and fills with the
 * current name. OK and Enter both end in OnBtnOk, which passes the text through
 * UserNameRule.Accept: a refusal only starts the timed tip, while an accepted name is saved, shown
 * in the other panels and closes the form. The current instance is kept in a slot per host, set in
 * Awake and cleared in OnDestroy.
 */
using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The name form: a text field and OK. A name the rule accepts becomes the player's (stored) and
/// the form closes; any other leaves everything as it was and shows the rule for two seconds.
/// </summary>
public sealed class UserChangeNameForm : Behaviour
{
    public const float TipSeconds = 2f;

    private static readonly HostSlot<UserChangeNameForm?> CurrentSlot = new();
    private static UserChangeNameForm? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public InputField? txtField;
    public Text? txtTip;
    public Button? okButton;
    public Button? closeButton;

    private Routine? tip;
    /// <summary>
    /// Set by the first opening and not reset; it tells Start that the form was already asked for.
    /// </summary>
    private bool opened;

    public static UserChangeNameForm? instance => current.OnCurrentHost();

    public void OpenChangeNameFrom()
    {
        opened = true;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        // The form can be closed before a tip's two seconds are up, so each opening begins with
        // the tip hidden.
        txtTip?.GameObject.SetActive(false);
        if (txtField is not null)
        {
            txtField.Text = UIUserInfo.instance?.UserNameStr ?? PlayerProfile.DisplayName(GameObject.Host);
            txtField.Activate();
        }
    }

    public void CloseChangeNameFrom()
    {
        txtField?.Deactivate();
        GameObject.SetActive(false);
    }

    public void OnBtnOk()
    {
        string typed = txtField?.Text ?? string.Empty;
        // Accept returns the trimmed name, so " Anna " is saved as "Anna"; "Ann" has only three
        // characters and is refused.
        if (UserNameRule.Accept(typed) is not { } name)
        {
            Log.Info("name refused by the rule: '" + typed.Replace("\n", "\\n", StringComparison.Ordinal) + "'");
            // Stops the earlier countdown, which would otherwise hide the new tip too soon: with
            // refusals at 0 and 1.5 seconds, the first would end it at 2 instead of 3.5.
            StopRoutine(tip);
            tip = StartRoutine(ShowTip());
            return;
        }

        if (UIUserInfo.instance is { } info)
        {
            info.UserNameStr = name;
        }
        else
        {
            PlayerProfile.StoreName(GameObject.Host, name);
        }

        Log.Info("player renamed to " + name);
        UIPlayerInfoPanel.instance?.UpdateInfo();
        UIInGamePlayerLogo.instance?.UpdateInfo();
        CloseChangeNameFrom();
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        okButton?.OnClick.AddListener(OnBtnOk);
        closeButton?.OnClick.AddListener(CloseChangeNameFrom);
        // An opening that came before Start must stay on screen, so only an unopened form is
        // hidden here.
        if (!opened)
        {
            txtTip?.GameObject.SetActive(false);
            GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        // Enter confirms, as OK does (the field itself lets go of the keyboard on Enter).
        if (GameObject.Host.Input.GetKeyDown(KeyCode.Enter))
        {
            OnBtnOk();
        }
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this form, so a newer one that registered in
        // Awake is kept.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private IEnumerator ShowTip()
    {
        txtTip?.GameObject.SetActive(true);
        yield return Wait.Seconds(TipSeconds);
        txtTip?.GameObject.SetActive(false);
    }
}
