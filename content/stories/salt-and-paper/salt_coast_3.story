# Announced, and not yet open to readers: this is its first page.
include ../_camera.story
include _stage.story
bg ink_island pan=12 fade=1
play_bgm weather_coming change=dip fade=2
direction snow
signboard "What was left of Thursday"
> By dawn the island had four arms, and only Finn could remember the fifth.
Rook (calm): You say there was a hill. I say there was not. One of us has a pebble in his shoe, Mr Finn, and I advise him to leave it there.
ending_direction 7 ending/to_be_continued
