using System.Globalization;

namespace Reelhaven.App.Commands;

/// <summary>
/// The round journal's side of unattended play's books: the credits held are what the journal
/// says they should be, every pay drawn was paid (or is still owed by the open round), and every
/// free spin and bonus game awarded was played (or is still left to the open round).
/// </summary>
internal readonly record struct JournalBooks(string? Contradiction)
{
    public bool Balanced => Contradiction == null;

    public static JournalBooks Check(RoundJournal journal, long credits)
    {
        var wrong = new List<string>();
        CultureInfo inv = CultureInfo.InvariantCulture;
        if (credits != journal.ExpectedCredits)
        {
            wrong.Add("credits " + credits.ToString(inv) + ", the journal says " + journal.ExpectedCredits.ToString(inv));
        }

        long owed = journal.Open ? journal.UnpaidLine + journal.JackpotDue : 0;
        if (journal.Drawn != journal.Paid + owed)
        {
            wrong.Add("drawn " + journal.Drawn.ToString(inv) + ", paid " + journal.Paid.ToString(inv) + " and owed " + owed.ToString(inv));
        }

        long left = journal.Open ? journal.FreeSpinsLeft : 0;
        if (journal.FreeSpinsAwarded != journal.FreeSpinsPlayed + left)
        {
            wrong.Add("free spins awarded " + journal.FreeSpinsAwarded.ToString(inv) + ", played " + journal.FreeSpinsPlayed.ToString(inv) + " and left " + left.ToString(inv));
        }

        long bonusLeft = journal.Open && journal.BonusPending ? 1 : 0;
        if (journal.BonusesAwarded != journal.BonusesPlayed + bonusLeft)
        {
            wrong.Add("bonus games awarded " + journal.BonusesAwarded.ToString(inv) + ", played " + journal.BonusesPlayed.ToString(inv) + " and left " + bonusLeft.ToString(inv));
        }

        return new JournalBooks(wrong.Count == 0 ? null : string.Join("; ", wrong));
    }
}
