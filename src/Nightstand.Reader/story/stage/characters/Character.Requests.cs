namespace Nightstand.Reader.Adv.Character;

public enum PartRequestType
{
    None,
    Load,
    Remove,
    Change,
}

partial class Character
{
    private readonly Dictionary<CharaPartType, PartRequest> partRequest = [];
    private int submittedRuns;
    private bool isRunActive;

    /// <summary>A run of requests is under way, or waiting for its turn.</summary>
    public bool IsPartChanging => submittedRuns > 0;

    /// <summary>Replaces any pending request for that part.</summary>
    /// <param name="bFade">Keep the outgoing picture until the new one has risen over it.</param>
    public void RequestPart(PartRequestType requestType, CharaPartType charaType, int partId, bool bFade)
    {
        if (charaType == CharaPartType.Base)
        {
            BaseId = partId;
        }

        partRequest[charaType] = new PartRequest(requestType, charaType, BaseId, partId, bFade);
    }

    /// <summary>Carries out the pending requests. On an inactive character they stay pending.</summary>
    public void SubmitRequest(bool bFade)
    {
        if (Node.IsActiveInTree && partRequest.Count > 0)
        {
            StartStep(RunRequests(bFade));
        }
    }

    // Hiding the character stops its runs, so nobody may be left waiting for them.
    protected override void OnDisable()
    {
        (submittedRuns, isRunActive, IsLoading, IsFadeNow) = (0, false, false, false);
        DestroyOutgoing();
    }

    private Step RunRequests(bool bFade)
    {
        submittedRuns++;
        yield return Wait.While(() => isRunActive);
        isRunActive = true;

        // What is requested from here on belongs to the next run.
        var requests = partRequest.Values.ToList();
        partRequest.Clear();
        foreach (var request in requests)
        {
            yield return Prepare(request);
        }

        IsFadeNow = true;
        foreach (var fade in requests.ConvertAll(request => StartStep(FadeParts(request, bFade))))
        {
            yield return fade;
        }

        DestroyOutgoing();
        (IsFadeNow, isRunActive) = (false, false);
        submittedRuns--;
    }

    private Step Prepare(PartRequest request)
    {
        var shown = parts.GetValueOrDefault(request.charaType);
        if (request.requestType == PartRequestType.Remove && shown is not null)
        {
            parts.Remove(request.charaType);
            prevParts[request.charaType] = shown;
        }

        var isShown = shown is not null && (shown.CharaId, shown.BaseId, shown.Id) == (CharaId, request.baseId, request.partId);
        if (!request.Loads || isShown)
        {
            yield break;
        }

        if (request.bFade && shown is not null)
        {
            // The outgoing picture stays where it is, and a new part is loaded in front of it.
            prevParts[request.charaType] = shown;
            parts.Remove(request.charaType);
        }

        yield return LoadPart(request);
    }

    private Step LoadPart(PartRequest request)
    {
        IsLoading = true;
        if (!parts.TryGetValue(request.charaType, out var part))
        {
            part = parts[request.charaType] = Node.AddChild(request.charaType.ToString()).Add<CharacterPart>();
            part.SetColor(Color * UnfocusColor);
        }

        yield return part.Load(CharaId, request.baseId, request.charaType, request.partId);
        IsLoading = false;
    }

    private Step FadeParts(PartRequest request, bool bFade)
    {
        if (request.Loads)
        {
            yield return parts[request.charaType].Fade(bOn: true, FadeDuration(bFade));
        }

        if (prevParts.TryGetValue(request.charaType, out var outgoing))
        {
            yield return outgoing.Fade(bOn: false, FadeDuration(request.Loads ? bFade : request.bFade));
        }
    }

    private static float FadeDuration(bool bFade) => bFade && !Main.IsSkipToSel ? FadeTime : 0;

    private void DestroyOutgoing()
    {
        foreach (var part in prevParts.Values)
        {
            part.Node.Destroy();
        }

        prevParts.Clear();
    }

    private sealed record PartRequest(PartRequestType requestType, CharaPartType charaType, int baseId, int partId, bool bFade)
    {
        public bool Loads => requestType is PartRequestType.Load or PartRequestType.Change;
    }
}
