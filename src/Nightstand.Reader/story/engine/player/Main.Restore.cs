/*
 * Rebuilds the stage from the chapter's stored state: background, still, characters, effects,
 * chat, speech and sound, in that order. Restore runs these steps one after another, moves the
 * loading bar on after each and ends with a fade in. Speech must follow the characters, because it
 * looks for a focused one in charaFrames. IsSkipToSel has to be off by then, as SkipOff sees to,
 * or music and sound effects would not start.
 */
namespace Nightstand.Reader.Adv;

partial class Main
{
    private const float RestoredPercent = 60;
    private const float RestoreFadeTime = 0.5f;

    /// <summary>Brings the stage in line with the chapter's state: on a resume, and when skipping ends.</summary>
    public Step Restore()
    {
        // These calls only create the steps; a body runs once the loop yields it, and so sees the
        // stage as the earlier steps left it.
        Step[] parts = [RestoreBg(), RestoreStill(), RestoreCharacters(), RestoreEffects(), RestoreSns(), RestoreMessage(), RestoreSound()];
        var bar = Common.Loading.Manager.ProgressStartAdv;
        // What is left up to 60 is split evenly: a bar at 25 gets (60 - 25) / 7 = 5 for each step,
        // and one already past 60 gets 0 instead of moving back.
        var share = Math.Max(RestoredPercent - (bar?.Current ?? 0), 0) / parts.Length;
        foreach (var part in parts)
        {
            yield return part;
            bar?.AddCurrent(share);
        }
        yield return ReleaseUnusedAssets();
        Fade.In(RestoreFadeTime);
    }

    private Step RestoreBg()
    {
        var state = chapterDataManager.BgData;
        if (state.bgId < 0)
        {
            yield return RemoveBg();
            yield break;
        }
        yield return LoadBg(state.bgId, state.deltaX);
        bg.FadeIn(0);
    }

    private Step RestoreStill()
    {
        var state = chapterDataManager.StillData;
        if (!ScriptData.IsValidStill(state.id))
        {
            yield return HideStill();
            yield break;
        }

        // A fade needs a still to start from, so sub_id is loaded first, without a fade. If sub_id
        // is not valid, the main still is loaded without one too, whatever bFade says.
        var isFade = state.bFade && ScriptData.IsValidStill(state.sub_id);
        if (isFade)
        {
            yield return LoadStill(state.sub_id, state.sub_initialPos, bFade: false, 0);
            yield return ScrollStill(state.sub_scrollType);
        }
        yield return LoadStill(state.id, state.initialPos, isFade, state.fadeTime);
        yield return ScrollStill(state.scrollType);
    }

    private Step RestoreCharacters()
    {
        RemoveCharaAll();
        transCharaRoot.X = chapterDataManager.CharacterData.rootPosX;
        foreach (var character in chapterDataManager.CharacterData.GetAll().FindAll(character => character.IsIn))
        {
            yield return CreateChara(character.Id, character.Pos, character.FaceId, character.Anchor);
            var frame = charaFrames[character.Id];

            // Coming in takes the focus, in the state as well.
            var wasFocused = character.IsFocus;
            frame.In(character.CurrentPos, bImmediate: true, character.IsText2Chara);
            yield return Wait.While(() => frame.IsScaling);
            if (wasFocused)
                frame.Focus(bImmediate: true, character.IsText2Chara);
            else
                frame.Unfocus(bImmediate: true);
        }
    }

    private Step RestoreEffects()
    {
        foreach (var effect in chapterDataManager.DirectionData.playDirections.ToList())
            directionManager.Start(effect.id, effect.time, effect.color, effect.bBgOnly, effect.blurSize, effect.pos);
        yield break;
    }

    private Step RestoreSns()
    {
        if (SnsViewController != null)
        {
            DestroySnsView();
            Ad.Event.Manager.PopView();
        }
        if (chapterDataManager.SnsData.GetVisible() is not { } room)
            yield break;
        yield return StartSns(room.HeaderText, room.RightCharaProfileId, room.BgGeneralImageId);
        if (room.IsSuspend)
            yield return SnsViewController?.ReturnAdv();
    }

    private Step RestoreMessage()
    {
        var state = chapterDataManager.MessageData;
        // Speech comes back only if a focused character stands at the last speaker's position and
        // the last command is found and is a SpeechCommand.
        if (charaFrames.Values.Any(frame => frame.IsFocus && frame.CurrentPos == state.lastCharaPos)
            && script.GetById(state.lastCommandId) is { } command
            && CommandList.CreateInstance(command.commandName) is Commands.SpeechCommand line)
        {
            line.Init(this);
            yield return line.Restore(command, state.lastCharaPos);
        }
    }

    private Step RestoreSound()
    {
        var state = chapterDataManager.SoundData;
        if (state.bgmId > 0)
        {
            // Paused music is started too, with no fade, so that PauseBGM has something to hold
            // and a later UnPauseBGM something to resume.
            yield return PlayBGM(state.bgmId, Sound.BgmFadeType.CutInOut, state.bPause ? 0 : state.fadeTime, bLoop: true);
            if (state.bPause)
                PauseBGM(state.fadeTime);
            else if (Sound.Manager.IsPauseBgm)
                UnPauseBGM(state.fadeTime);
        }
        else
        {
            StopBGM(state.fadeTime);
        }
        Sound.Manager.StopAllSE();
        state.seIds.ForEach(id => StartStep(PlaySE(id, bLoop: true)));
    }
}
