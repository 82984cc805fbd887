namespace Shared.Database.Game;

/// <summary>A display text by key.</summary>
public sealed class WordDTO : KeywordVO
{
    public string Text = "";
}

public sealed class WordDAO() : MasterDAO<WordDTO>("word");

/// <summary>A tuning number by key.</summary>
public sealed class ParameterDTO : KeywordVO
{
    public float Number;
}

public sealed class ParameterDAO() : MasterDAO<ParameterDTO>("parameter");

/// <summary>A text in which "{1}" and "{2}" stand for its two values.</summary>
public sealed class ParameterWordDTO : KeywordVO
{
    public string Text = "";
    public float Value1;
    public float Value2;
}

public sealed class ParameterWordDAO() : MasterDAO<ParameterWordDTO>("parameter_word");

/// <summary>An evolution step that is reported to the attribution service.</summary>
public sealed class AttributionEventDTO : MasterVO
{
    public int TimelineId;
    public int EvolutionLevel;
}

public sealed class AttributionEventDAO() : MasterDAO<AttributionEventDTO>("attribution_event");

/// <summary>A notification shown <see cref="Time"/> seconds after the player leaves.</summary>
public sealed class PushDTO : MasterVO
{
    public int Time;
    public string Title = "";
    public string Desc = "";
}

public sealed class PushDAO() : MasterDAO<PushDTO>("push");

/// <summary>A partner listed in the data-sharing settings.</summary>
public sealed class GdprPartnerLinkDTO : MasterVO
{
    public string Title = "";
    public string Url = "";
}

public sealed class GdprPartnerLinkDAO() : MasterDAO<GdprPartnerLinkDTO>("gdpr_partner_link");
