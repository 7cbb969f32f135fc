using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Network;

/// <summary>Sends the contact form, uncompressed.</summary>
public sealed class InquiryConnection : AbstractZunaConnection<
    InquiryRequestAPI<InquiryResponseDto>, InquiryResponseAPI<InquiryResponseDto>, InquiryResponseDto>
{
    readonly InquiryRequestAPI<InquiryResponseDto> request;

    public InquiryConnection(string from, string subject, string text, InquiryAttachments attachments)
    {
        request = new(from, subject, text, attachments, new(new InquiryRequest(), new InquiryResponse(null)));
        Execute(enableCache: false, interrupt: false);
    }

    protected override InquiryRequestAPI<InquiryResponseDto> CreateRequest(bool enableCache) => request;

    protected override KaleoConnectionParams GetConnectionParams() =>
        base.GetConnectionParams().SetCompress(null, null).SetHeader(WireHeaders.ContentEncoding, "");
}

/// <summary>The files that go with a contact form.</summary>
public sealed class InquiryAttachments
{
    public List<Dictionary<string, object>> Attachments { get; } = [];

    public void AddAttachment(string? fileName, object? content)
    {
        if (fileName == null || content == null)
            EngineLog.Error($"Attachment Data is null : {fileName} / {content}");
        else
            Attachments.Add(new() { ["filename"] = fileName, ["data"] = content });
    }
}

public sealed class InquiryRequest : EmptyRequestMethod;

public sealed class InquiryResponse(Action<InquiryResponseDto>? onSuccess)
    : WholeResponseMethod<InquiryResponseDto>(onSuccess);

public sealed class InquiryRequestAPI<TDto>(
    string from, string subject, string text, InquiryAttachments attachments, ApiMethod<TDto> method)
    : GameRequestBase<InquiryResponseAPI<TDto>, TDto>(WirePaths.Inquiry, new(method.response))
    where TDto : ResponseDtoBase
{
    public override Dictionary<string, object?> GenerateBodyParameter() => new()
    {
        ["from"] = from,
        ["subject"] = subject,
        ["text"] = text,
        ["attachments"] = attachments.Attachments,
    };
}

public sealed class InquiryResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>(handler)
    where TDto : ResponseDtoBase;
