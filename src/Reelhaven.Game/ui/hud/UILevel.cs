/*
 * Keeps the Text on its own object showing GameDate's CurLevel, written once in Start and again on
 * each CurLevel message. Awake reads levelType to decide whether to listen, so it must be set
 * before then; none leaves the text alone.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The player's level as a plain number.</summary>
public sealed class UILevel : Behaviour
{
    public UIType levelType = UIType.none;

    private Text? text;

    public enum UIType
    {
        none = 0,
        CurLevelText = 1,
    }

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (levelType == UIType.CurLevelText)
        {
            Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.CurLevel), _ => Show());
        }
    }

    protected override void Start()
    {
        if (levelType == UIType.CurLevelText)
        {
            Show();
        }
    }

    private void Show()
    {
        if (text != null)
        {
            text.Value = GameDate.gameDate.CurLevel.ToString(CultureInfo.InvariantCulture);
        }
    }
}
