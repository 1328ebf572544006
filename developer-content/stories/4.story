# Sound: music in, an effect, a loop stopped, the music paused and back.
bg lamp_room fade=1
play_bgm fair_wind fade=1
> Music.
play_se door_bell
> An effect.
play_se waves loop=true
> A looping effect.
stop_se waves
pause_bgm
> The music paused.
unpause_bgm
> And back.
stop_bgm fade=1
