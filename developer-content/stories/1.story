# The prototype: a background, a character, a line of each kind, and the end.
bg harbour_dusk fade=1
play_bgm harbour_waltz fade=1
chara_pos Ilya left
> A test of the story scene: one place, one voice.
Ilya (smile): If you can read this, the story scene works.
Ilya (calm): Tap once more and the chapter ends.
stop_bgm fade=1
