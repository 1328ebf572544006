# Chat: a short conversation with a picture, a stamp and a read mark.
set_custom_chara You 3/1
bg harbour_dusk fade=1
chara_pos Maren right
start_sns "Skerry Light" me=You wallpaper=chat/wallpaper
  Maren: The lamp is lit.
  sns_image Maren image=chat/photo_lighthouse
  You (read=false): Lovely.
  sns_readed
  sns_image Maren image=chat/stamp_happy kind=stamp
end_sns
Maren (smile): That was the chat.
