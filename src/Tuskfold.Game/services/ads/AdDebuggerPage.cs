/// <summary>The local mediation service's page about its own state.</summary>
internal static class AdDebuggerPage
{
    public const string Title = "Ad Debugger";

    private const float RowHeight = 60, RowGap = 8;

    /// <summary>
    /// The window grows by 68 for each fact, a row and its gap: seven facts make it 170 + 7 * 68 =
    /// 646 high.
    /// </summary>
    public static void Show(IReadOnlyList<(string Name, string State)> facts) =>
        ServiceOverlay.ShowModal(nameof(AdDebuggerPage), Theme.Dim,
                Ui.Window(Title, 580, 170 + facts.Count * (RowHeight + RowGap), Tone.Magic).With(
                    Ui.Column(RowGap, Anchor.Top).Fill(30, 66, 30, 90).With(facts.Select(Row)),
                    Ui.Note("Every ad is one of the game's own placards.")
                        .At(Anchor.Bottom, 0, 34).Sized(520, 50),
                    Ui.CloseButton().Ref(out var close)))
            .ClosedBy(close);

    /// <summary>
    /// In a row 520 wide the name spans 20 to 300 and the state 300 to 500, so the two meet without
    /// overlapping.
    /// </summary>
    private static Box Row((string Name, string State) fact) =>
        Ui.Box(Theme.PaperShade, 16).Sized(520, RowHeight).With(
            Ui.Caption(fact.Name, Theme.BodyText).Aligned(Anchor.Left).Fill(20, 0, 220, 0),
            Ui.Text(fact.State).Aligned(Anchor.Right).Fill(300, 0, 20, 0));
}
