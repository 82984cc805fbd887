/*
 * Copies the reveal animation's numbers from the keyword table into properties. Init does the
 * copying through GetFloat, so the properties read 0 until it has run. GetFloat, GetInt and
 * GetBool look the keyword up in the table at each call and do not depend on Init.
 */
using Shared.Database;

/// <summary>The timing and end values of the animation that reveals drawn cards.</summary>
public sealed class GachaParameterService : Singleton<GachaParameterService>
{
    public float CardCellBackgroundFadeEndValue { get; private set; }
    public float CardCellBackgroundFadeDuration { get; private set; }
    public float CardCellCardRootFadeEndValue { get; private set; }
    public float CardCellCardRootFadeDuration { get; private set; }
    public float CardCellCardRootScale1EndValue { get; private set; }
    public float CardCellCardRootScale1Duration { get; private set; }
    public float CardCellCardRootScale2EndValue { get; private set; }
    public float CardCellCardRootScale2Duration { get; private set; }
    public float CardCellGlowFadeEndValue { get; private set; }
    public float CardCellGlowFadeDuration { get; private set; }
    public float CardCellGlowScaleEndValue { get; private set; }
    public float CardCellGlowScaleDuration { get; private set; }
    public float NextCellDelay { get; private set; }

    /// <summary>
    /// Passes on the database's own flag and does not tell whether Init has filled the properties.
    /// </summary>
    public bool IsCompleteReady => DBModel.I.IsCompleteReady;

    /// <summary>
    /// The properties keep the values found here, so a later change to the table shows in them only
    /// after another Init. A keyword without a row leaves its property at 0 and raises no error.
    /// </summary>
    public void Init()
    {
        CardCellBackgroundFadeEndValue = GetFloat("card_cell_background_fade_end_value");
        CardCellBackgroundFadeDuration = GetFloat("card_cell_background_fade_duration");
        CardCellCardRootFadeEndValue = GetFloat("card_cell_card_root_fade_end_value");
        CardCellCardRootFadeDuration = GetFloat("card_cell_card_root_fade_duration");
        CardCellCardRootScale1EndValue = GetFloat("card_cell_card_root_scale_1_end_value");
        CardCellCardRootScale1Duration = GetFloat("card_cell_card_root_scale_1_duration");
        CardCellCardRootScale2EndValue = GetFloat("card_cell_card_root_scale_2_end_value");
        CardCellCardRootScale2Duration = GetFloat("card_cell_card_root_scale_2_duration");
        CardCellGlowFadeEndValue = GetFloat("card_cell_glow_fade_end_value");
        CardCellGlowFadeDuration = GetFloat("card_cell_glow_fade_duration");
        CardCellGlowScaleEndValue = GetFloat("card_cell_glow_scale_end_value");
        CardCellGlowScaleDuration = GetFloat("card_cell_glow_scale_duration");
        NextCellDelay = GetFloat("next_cell_delay");
    }

    /// <summary>The number under a keyword; 0 when there is none.</summary>
    public float GetFloat(string key) => DBModel.I.Game.GachaParameter.Find(key)?.Number ?? 0f;

    /// <summary>
    /// The cast drops the fraction and does not round, so 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int GetInt(string key) => (int)GetFloat(key);

    /// <summary>
    /// A missing keyword reads as 0 and so as false; other numbers, negative ones included, count
    /// as true.
    /// </summary>
    public bool GetBool(string key) => GetFloat(key) != 0f;
}
