using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A span of server time; only the type "now" can be running.</summary>
public sealed class CommonSpanDto()
{
    public CommonSpanDto(ConditionTimeResponseData dto) : this() => (type, start, end) = (dto.type, dto.start, dto.end);

    public string type { get; set; } = "";
    public ulong start { get; set; }
    public ulong end { get; set; }
}

/// <summary>A copy of a row's term, in Unix milliseconds. A row without one reads 0 and 0, which is always running.</summary>
public abstract class TermInfo(CommonTermResponseData? term)
{
    public ulong start { get; set; } = term?.start ?? 0;
    public ulong end { get; set; } = term?.end ?? 0;
    public bool isInTerm => ZunaDataManager.GetTimeInfo().IsTargetInside(start, end);
}

public sealed class DayTermDto(ConditionDayTermListResponseData? dto = null)
{
    public DayTerm day_term { get; set; } = dto?.day_term ?? default;
}

/// <summary>The parts of the day that a condition allows.</summary>
public sealed class DayTermListDto(ConditionDayTermResponseData? dto = null)
{
    public List<DayTermDto> list { get; set; } = (dto?.list).Wrap(entry => new DayTermDto(entry));
}

public sealed class CommonBirthdayDto
{
    public int month { get; set; }
    public int day { get; set; }
}

public sealed class CommonItemDto
{
    public string item_id { get; set; } = "";
    public int quantity { get; set; }
    public int changed { get; set; }
}
