/*
 * Shows one experience figure, picked by expType, as text or as the fill of an image. Awake finds
 * the Text and Image and subscribes, Start shows the first value, and OnLevelExp updates the bar,
 * the level's experience and the percentage on each CurLevelExp message. Values come from
 * GameDate, not from the message. curValue carries the last bar fill or percentage from one update
 * to the next, as the point where the next animation starts.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>An experience read-out: the bar, the level's experience, its percentage, or the totals.</summary>
public sealed class UIExp : Behaviour
{
    public UIType expType = UIType.none;

    /// <summary>The bar's last fill (0 to 1), or the last percentage shown.</summary>
    public float curValue;

    private Text? text;
    private Image? image;

    public enum UIType
    {
        none = 0,
        totalExpText = 1,
        levelUpNeedExpText = 2,
        curLevelExpBar = 3,
        curExpPart = 4,
        curLevelExpText = 5,
        curLevelExpRateText = 6,
    }

    private static GameDate Date => GameDate.gameDate;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        image = GetComponent<Image>();
        switch (expType)
        {
            case UIType.totalExpText:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.TotalExp), OnUnsent);
                break;
            case UIType.levelUpNeedExpText:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurLevelUpNeedExp), OnUnsent);
                break;
            // These three share one message and one handler, which switches on expType again; a
            // new type needs a case there as well as here and in Start.
            case UIType.curLevelExpBar:
            case UIType.curLevelExpText:
            case UIType.curLevelExpRateText:
                Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurLevelExp), OnLevelExp);
                break;
            default:
                break;
        }
    }

    protected override void Start()
    {
        GameDate date = Date;
        switch (expType)
        {
            case UIType.totalExpText:
                SetText(date.TotalExp.ToString("n0", CultureInfo.InvariantCulture) + "%");
                break;
            case UIType.levelUpNeedExpText:
                SetText(date.CurLevelUpExp.ToString(CultureInfo.InvariantCulture));
                break;
            case UIType.curLevelExpBar:
                // Seeds the starting point, so the first OnLevelExp moves the bar on from this
                // fill and not from zero.
                curValue = date.CurExpRate;
                if (image != null)
                {
                    image.FillAmount = curValue;
                }

                break;
            case UIType.curLevelExpText:
                UniAnmTools.Roll(text, 0, (int)date.CurLevelExp);
                break;
            case UIType.curLevelExpRateText:
                // Always with its sign: the first count shows "%" as every later one does.
                curValue = (int)(date.CurExpRate * 100f);
                // The count runs as a routine on the UniAnmTools object, so it needs that object
                // active and enabled; otherwise the final text is written at once.
                if (UniAnmTools.instance is { IsActiveAndEnabled: true } tools)
                {
                    tools.StartRoutine(tools.TextChange(text, 0, (int)curValue, "%"));
                }
                else
                {
                    SetText(((int)curValue).ToString("n0", CultureInfo.InvariantCulture) + "%");
                }

                break;
            default:
                break;
        }
    }

    private void OnLevelExp(GameDateArge arge)
    {
        GameDate date = Date;
        switch (expType)
        {
            case UIType.curLevelExpBar:
                float rate = date.CurExpRate;
                if (UniAnmTools.instance is { IsActiveAndEnabled: true } tools)
                {
                    tools.DeltaChangeImage(image, curValue, rate);
                }
                else if (image != null)
                {
                    // With no animator to run, the bar jumps straight to its new fill.
                    image.FillAmount = rate;
                }

                // Stored once the animation has its old start: a bar going from 0.4 to 0.55 begins
                // its next move at 0.55.
                curValue = rate;
                break;
            case UIType.curLevelExpText:
                // Counts up from 0 on every message, so this type does not use curValue.
                UniAnmTools.Roll(text, 0, (int)date.CurLevelExp);
                break;
            case UIType.curLevelExpRateText:
                // The cast drops the fraction: a rate of 0.459 shows 45%, and 100% appears only
                // once the rate reaches 1.
                int percent = (int)(date.CurExpRate * 100f);
                if (UniAnmTools.instance is { IsActiveAndEnabled: true } anm)
                {
                    anm.StartRoutine(anm.TextChange(text, (int)curValue, percent, "%"));
                }
                else
                {
                    SetText(percent.ToString("n0", CultureInfo.InvariantCulture) + "%");
                }

                // Kept on both paths, so a later count starts from the percentage last shown even
                // if that was written without a count.
                curValue = percent;
                break;
            default:
                break;
        }
    }

    // The player data never sends these; the read-out keeps its first value.
    private void OnUnsent(GameDateArge arge)
    {
    }

    /// <summary>
    /// Does nothing on an object that has no Text.
    /// </summary>
    private void SetText(string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
