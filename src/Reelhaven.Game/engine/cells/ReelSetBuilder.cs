using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// Lays out a machine's reel set from its definition: one column object per reel with its cells
/// (buffers above each reel and left of the window where the machine has them), each cell with a
/// picture child and a hidden animated child, centred on the parent.
/// </summary>
public static class ReelSetBuilder
{
    public static Cards Build(SlotMachine machine, Transform? parent = null, Func<string, Sprite?>? spriteSource = null)
    {
        MachineDefinition d = machine.Definition;
        MachineDefinition.ReelMotion motion = d.Motion;
        ReelGrid grid = machine.grid;
        float w = motion.CellWidth, h = motion.CellHeight;

        var root = new GameObject("Cards", parent);
        root.SetActive(false);
        Cards cards = root.AddComponent<Cards>();
        cards.machine = machine;
        cards.spriteSource = spriteSource;
        cards.CardsMaxGroup = grid.CardsMaxGroup;
        cards.CardsMaxRow = grid.CardsMaxRow;
        cards.cardMaxY = motion.CardMaxY;
        cards.cardMinY = motion.CardMinY;
        cards.cardMoveSpeed = motion.CardMoveSpeed;
        cards.cellWidth = w;
        cards.cellHeight = h;
        cards.cardSpinAnmType = Enum.TryParse(d.SpinAnmType, out Cards.CardSpinAnmType type) ? type : Cards.CardSpinAnmType.def;
        Cards.cardStopDelayTime = motion.CardStopDelayTime;

        for (int reel = 0; reel <= grid.CardsMaxGroup; reel++)
        {
            var column = new GameObject("CardGroup" + reel, root.Transform);
            column.Transform.LocalPosition = Cards.LocalPositionOf(reel, 0f, grid.CardsMaxGroup, grid.CardsMaxRow, w, h) with { Y = 0f };
            CardGroup group = column.AddComponent<CardGroup>();
            group.myCardGroupPos = (Card.CardGroupPos)reel;

            for (int row = 0; row <= grid.CardsMaxRow; row++)
            {
                if (!grid.exists[grid.IndexOf(reel, row)])
                {
                    continue;
                }

                var cell = new GameObject("Card" + reel + "_" + row, column.Transform);
                cell.Transform.LocalPosition = Cards.LocalPositionOf(0f, row, grid.CardsMaxGroup, grid.CardsMaxRow, w, h) with { X = 0f };
                Card card = cell.AddComponent<Card>();
                card.myCardGroupPos = (Card.CardGroupPos)reel;
                card.myCardRowPos = (Card.CardRowPos)row;

                var picture = new GameObject("CardImg", cell.Transform);
                picture.AddComponent<CardImg>();
                SpriteRenderer renderer = picture.AddComponent<SpriteRenderer>();
                renderer.PixelsPerUnit = 1f;
                renderer.SortingOrder = 10;

                var animated = new GameObject("CardAnm", cell.Transform);
                animated.AddComponent<CardAnm>();
                animated.SetActive(false);
            }
        }

        // Awake and Start come once the whole set is in place.
        root.SetActive(true);
        return cards;
    }
}
