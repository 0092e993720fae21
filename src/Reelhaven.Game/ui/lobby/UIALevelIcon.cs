using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// One machine in the lobby: open (tap to enter) or locked (the padlock shakes on a tap, the bar
/// tells the level that opens it). A machine that is not yet on the device plays its download
/// cover on the first tap; on the desktop every machine is there, so <see cref="isDownLoad"/> is true.
/// </summary>
public sealed class UIALevelIcon : Behaviour
{
    public const float ShakeSeconds = 0.5f;
    public const float ShakeStrength = 30f;
    public const int DownloadSteps = 100;
    public const float DownloadStepSeconds = 0.08f;

    public static readonly Color LockedTint = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);

    public GameEnums.SceneIndex loadLevel = GameEnums.SceneIndex.Level01;

    /// <summary>The level shown on a locked icon's bar.</summary>
    public int unLockLevel;
    public Button? myButton;
    public Image? logo;
    public Image? lockLogo;
    public Image? downMask;
    public Text? levelText;
    public bool isDownLoad = true;
    public bool isUnlock = true;
    public bool isShaking;
    public Transform? bar;
    public Text? barText;
    public bool isLongImg;
    public Transform? jackpotLogo;
    public bool isSpecialLevel;

    private bool styled;

    /// <summary>The machine's id: its scene index − 2.</summary>
    public int MachineId => MachineUnlocks.IdOf(loadLevel);

    /// <summary>How the icon looks now.</summary>
    public bool ShowsOpen => styled && lockLogo is { GameObject.ActiveSelf: false };

    protected override void Start()
    {
        Restyle();
    }

    /// <summary>Shows the icon as the open list has it now.</summary>
    public void Restyle()
    {
        FindParts();
        styled = true;
        myButton?.OnClick.RemoveAllListeners();
        bool open = isSpecialLevel || (LevelManager.instance?.Unlocks.IsOpen(MachineId) ?? false);
        if (logo != null)
        {
            logo.Color = open ? Color.White : LockedTint;
        }

        lockLogo?.GameObject.SetActive(!open);
        bar?.GameObject.SetActive(!open);
        if (open)
        {
            downMask?.GameObject.SetActive(false);
            myButton?.OnClick.AddListener(OnOpenTap);
        }
        else
        {
            if (barText != null)
            {
                barText.Value = unLockLevel.ToString(CultureInfo.InvariantCulture);
            }

            myButton?.OnClick.AddListener(ShakeLock);
        }
    }

    /// <summary>Enters the machine, or plays the download cover first when it is not on the device.</summary>
    public void LoadAscene(GameEnums.SceneIndex level)
    {
        if (!isDownLoad)
        {
            StartRoutine(DownLoad());
            return;
        }

        downMask?.GameObject.SetActive(false);
        myButton?.OnClick.RemoveAllListeners();
        SceneChange.Request(GameObject.Host, level, background: true);
    }

    /// <summary>Wobbles the padlock; a tap while it wobbles is ignored.</summary>
    public void ShakeLock()
    {
        if (isShaking || lockLogo == null)
        {
            return;
        }

        isShaking = true;
        Transform t = lockLogo.Transform;
        t.ShakeRotation(ShakeSeconds, ShakeStrength, 0, 90f, true)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() =>
            {
                isShaking = false;
                t.LocalEulerAngles = System.Numerics.Vector3.Zero;
            });
        Sound.instances?.PlayEffect("UI/UI_Button2");
    }

    private void OnOpenTap()
    {
        Sound.instances?.PlayEffect("UI/UI_Button");
        LoadAscene(loadLevel);
    }

    private IEnumerator DownLoad()
    {
        if (myButton != null)
        {
            myButton.Interactable = false;
        }

        downMask?.GameObject.SetActive(true);
        for (int i = 0; i < DownloadSteps; i++)
        {
            yield return Wait.Seconds(DownloadStepSeconds);
            if (downMask != null)
            {
                downMask.FillAmount = 1f - (i / (float)DownloadSteps);
            }
        }

        downMask?.GameObject.SetActive(false);
        isDownLoad = true;
        if (myButton != null)
        {
            myButton.Interactable = true;
        }
    }

    private void FindParts()
    {
        myButton ??= GetComponentInChildren<Button>(includeInactive: true);
        logo ??= Transform.Find("logo")?.GameObject.GetComponent<Image>();
        lockLogo ??= Transform.Find("lock")?.GameObject.GetComponent<Image>();
        downMask ??= Transform.Find("downLoadMask")?.GameObject.GetComponent<Image>();
        bar ??= Transform.Find("bar");
        barText ??= bar?.Find("level")?.GameObject.GetComponent<Text>();
    }
}
