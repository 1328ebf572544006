# Character placement: every place on the stage, one after another.
bg harbour_morning fade=1
chara_pos Ilya left
Ilya (calm): Left.
chara_pos Maren right
Maren (smile): Right.
chara_off all
chara_pos Tove center
Tove (laugh): Centre.
chara_off center
chara_pos Ilya center_left
chara_pos Maren center_right
Ilya (wry): A little left of centre.
Maren (wry): And a little right.
chara_off all slide=left
> Everyone has left the stage.
