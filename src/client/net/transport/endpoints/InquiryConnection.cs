/*
 * Posts a contact form with its attached files. The caller fills an InquiryAttachments first and
 * hands it to InquiryConnection, whose constructor stores the form and calls Execute. The
 * connection switches compression off and blanks the content encoding header along with it; the
 * two belong together, since the header must not announce a compression that the body lacks.
 */
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Network;

/// <summary>Sends the contact form, uncompressed.</summary>
public sealed class InquiryConnection : AbstractZunaConnection<
    InquiryRequestAPI<InquiryResponseDto>, InquiryResponseAPI<InquiryResponseDto>, InquiryResponseDto>
{
    readonly (string From, string Subject, string Text, InquiryAttachments Attachments) _arguments;

    public InquiryConnection(string from, string subject, string text, InquiryAttachments attachments)
    {
        // Holds the caller's attachments object itself, so it should be complete by now: a file
        // added later is sent only if the body has not been built yet.
        _arguments = (from, subject, text, attachments);
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>
    /// The null callback means that nothing of the reply is kept, so a caller learns the outcome
    /// from IsSuccess alone.
    /// </summary>
    protected override InquiryRequestAPI<InquiryResponseDto> CreateRequest(bool enableCache) =>
        new(_arguments.From, _arguments.Subject, _arguments.Text, _arguments.Attachments,
            new(new InquiryRequest(), new InquiryResponse(null)));

    /// <summary>The game's parameters, without compression.</summary>
    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer)
            .SetCompress(null, null)
            .SetHeader(WireHeaders.ContentEncoding, "");
}

/// <summary>The files that go with a contact form.</summary>
public sealed class InquiryAttachments
{
    readonly List<Dictionary<string, object>> attachments = [];

    /// <summary>
    /// The live list, not a copy; the request body refers to the same one.
    /// </summary>
    public List<Dictionary<string, object>> Attachments => attachments;

    /// <summary>
    /// A null name or content is logged and left out without an exception, so the form still goes,
    /// short of that file. Names are not compared: adding "a.png" twice sends two entries.
    /// </summary>
    public void AddAttachment(string? fileName, object? content)
    {
        if (fileName == null || content == null)
            EngineLog.Error($"Attachment Data is null : {fileName} / {content}");
        else
            attachments.Add(new() { ["filename"] = fileName, ["data"] = content });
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
    readonly string from = from;
    readonly string subject = subject;
    readonly string text = text;
    readonly InquiryAttachments attachments = attachments;

    /// <summary>
    /// With no files added, attachments is still present as an empty list.
    /// </summary>
    public override Dictionary<string, object?> GenerateBodyParameter() => new()
    {
        ["from"] = from,
        ["subject"] = subject,
        ["text"] = text,
        ["attachments"] = attachments.Attachments,
    };
}

public sealed class InquiryResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> inquiryResponse = handler;

    protected override IApiResponseMethod<TDto> Handler => inquiryResponse;
}
